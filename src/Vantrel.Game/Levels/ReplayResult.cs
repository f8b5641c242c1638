namespace Vantrel.Levels;

/// <summary>How a replay ended: won or not, after how many frames, how far along the avatar got, and the stars it took of those in the level.</summary>
public sealed record ReplayResult(bool won, int frames, float x, int stars, int starsInLevel);
