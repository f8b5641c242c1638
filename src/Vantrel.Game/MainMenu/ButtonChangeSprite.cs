namespace Vantrel;

/// <summary>One look button: a click (its button's, by pointer or Enter) stores its look for its form at once.</summary>
public sealed class ButtonChangeSprite : Behaviour
{
    public int index;
    public TYPE_SPRITE type;

    /// <summary>Scene-set: shown while this is the look the record holds for the form.</summary>
    public GameObject? chosenMark;

    protected override void Start()
    {
        GameManager.Instance.buttonChangeSprite = this;
        index = transform.GetSiblingIndex();
    }

    // Follows the record rather than the clicks, so a random pick or a pick on another visit shows too.
    protected override void Update()
    {
        if (!chosenMark.Alive()) return;
        bool chosen = GameManager.Instance.change.GetSprite((int)type) == index;
        if (chosenMark!.activeSelf != chosen) chosenMark.SetActive(chosen);
    }

    public void OnclickButton()
    {
        Change record = GameManager.Instance.change;
        if (record.SetSprite((int)type, index)) record.Save();
    }
}
