namespace Vantrel;

/// <summary>Which avatar last went through a dual portal B; lives in memory only.</summary>
public class Portal
{
    /// <summary>"Player" or "PlayerClone", or empty before the first dual portal.</summary>
    public string name = "";
}
