namespace Vantrel;

/// <summary>The magenta pointer's look.</summary>
public class PointerPink : Behaviour
{
}
