namespace Vantrel.Engine.Input;

/// <summary>Something that can say which keys are held this frame: the window, a script, a replay.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) with the state of frame <paramref name="frameIndex"/>.</summary>
    void Sample(int frameIndex, InputFrame frame);
}
