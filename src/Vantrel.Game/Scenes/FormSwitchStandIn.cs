namespace Vantrel.Scenes;

/// <summary>
/// Stands in for the player controller in tests and sandboxes, until the real one exists: keeps
/// the body of the requested form active and offers the cube's upright flag.
/// </summary>
public sealed class FormSwitchStandIn : Behaviour, IStartRotate
{
    /// <summary>Scene-set: the motion object whose form bodies are switched.</summary>
    public Transform? motion;

    public bool startRotate { get; set; }

    protected override void Start()
    {
        GameManager.Instance.playerCtrl = this;
        EventConfig.ChangePlayer += Switch;
    }

    protected override void OnDestroy() => EventConfig.ChangePlayer -= Switch;

    private void Switch(int form)
    {
        if (motion is null || (uint)form >= (uint)AvatarTemplates.FormNames.Length) return;
        for (int i = 0; i < AvatarTemplates.FormNames.Length; i++)
            motion.Find(AvatarTemplates.FormNames[i])?.gameObject.SetActive(i == form);
    }
}
