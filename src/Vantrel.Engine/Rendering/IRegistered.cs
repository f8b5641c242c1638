namespace Vantrel.Engine.Rendering;

/// <summary>A component that remembers its slot in a registry list, so removal costs O(1).</summary>
internal interface IRegistered
{
    int registrySlot { get; set; }
}
