namespace Vantrel.Levels;

/// <summary>How a replay ended: won or not, after how many frames, and how far along the avatar got.</summary>
public sealed record ReplayResult(bool won, int frames, float x);
