namespace Utilities;

/// <summary>
/// A running tween of the <see cref="ObjectAnimator"/>, to stop it by. The default value is no
/// tween: what a request that finished inside its own call returns.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal Tween(int id) => this.id = id;

    internal readonly int id;

    /// <summary>Whether the tween is still under way.</summary>
    public bool running => id != 0 && ObjectAnimator.IsRunning(this);

    public bool Equals(Tween other) => id == other.id;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => id;
    public static bool operator ==(Tween a, Tween b) => a.id == b.id;
    public static bool operator !=(Tween a, Tween b) => a.id != b.id;
}
