using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>Fades, locks or lets the pointer through a whole subtree of UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    /// <summary>Multiplies the alpha of every graphic below, nested groups included.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>When false, no selectable below reacts (buttons, sliders, toggles).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
