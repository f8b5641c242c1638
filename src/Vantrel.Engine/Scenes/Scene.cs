namespace Vantrel.Engine.Scenes;

/// <summary>A scene of the build list, by name and index. The default value is no scene.</summary>
public readonly struct Scene(string name, int buildIndex)
{
    public string name { get; } = name ?? "";
    public int buildIndex { get; } = buildIndex;
    public bool IsValid() => buildIndex >= 0 && name.Length > 0;
    public override string ToString() => $"{name} (#{buildIndex})";
}
