namespace Vantrel;

/// <summary>The backdrop's return to the level's first colour theme, asked for when the avatar is put back.</summary>
public interface IBackgroundReset
{
    void ResetBackground();
}
