/*
 * Switches one marker's sprite and colour whenever EventConfig announces the current level,
 * matching that number against the marker's place among its siblings.
 */
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>A page marker of the level select: lit for the level shown.</summary>
public sealed class SpriteLevel : Behaviour
{
    public int index;
    public Sprite? startOn;
    public Sprite? starOff;
    public Color onColor = Color.white;
    public Color offColor = Color.white;

    private Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        // Sibling positions count from 0 and levels from 1, so the first child answers to level 1.
        // This replaces any index set in the scene.
        index = transform.GetSiblingIndex() + 1;
        EventConfig.CurrentLevel += EventConfig_CurrentLevel;
    }

    /// <summary>
    /// The event is static and outlives the scene, so a marker left subscribed would still be
    /// called after its destruction.
    /// </summary>
    protected override void OnDestroy() => EventConfig.CurrentLevel -= EventConfig_CurrentLevel;

    public void EventConfig_CurrentLevel(int level)
    {
        if (!image.Alive()) return;
        bool on = level == index;
        image!.sprite = on ? startOn : starOff;
        image.color = on ? onColor : offColor;
    }
}
