namespace Vantrel.Platform;

/// <summary>What a consent update is asked with: where to pretend the user is, and which devices are test devices.</summary>
public sealed class ConsentRequestParameters
{
    public const string EuropeanEconomicArea = "EEA";

    public string debugGeography = EuropeanEconomicArea;
    public List<string> testDeviceHashedIds = new();
}
