using System;

namespace Vantrel.Engine.Scenes;

/// <summary>An entry of the build list: a name and the builder that makes the scene's objects.</summary>
public sealed class SceneDefinition(string name, Action build)
{
    public string name { get; } = name;
    internal Action build { get; } = build;
}
