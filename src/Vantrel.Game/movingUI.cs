using Utilities;

namespace Vantrel;

/// <summary>Slides its object to local x = 0 when it first appears; where it starts is up to the scene.</summary>
public sealed class movingUI : Behaviour
{
    public const float SlideSeconds = 0.3f;

    protected override void Start() => ObjectAnimator.instance.SetMoveLocalX(transform, 0f, SlideSeconds);
}
