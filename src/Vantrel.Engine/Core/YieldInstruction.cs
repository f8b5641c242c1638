namespace Vantrel.Engine.Core;

/// <summary>Base of the things a coroutine may yield to wait.</summary>
public abstract class YieldInstruction
{
}
