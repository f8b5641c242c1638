namespace Vantrel.Engine.Physics;

/// <summary>Which of the three contact hooks a dispatch calls.</summary>
internal enum ContactPhase : byte { Enter, Stay, Exit }
