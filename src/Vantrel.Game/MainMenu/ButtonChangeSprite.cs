namespace Vantrel;

/// <summary>One look button: a click (its button's, by pointer or Enter) stores its look for its form at once.</summary>
public sealed class ButtonChangeSprite : Behaviour
{
    public int index;
    public TYPE_SPRITE type;

    protected override void Start()
    {
        GameManager.Instance.buttonChangeSprite = this;
        index = transform.GetSiblingIndex();
    }

    public void OnclickButton()
    {
        Change record = GameManager.Instance.change;
        if (record.SetSprite((int)type, index)) record.Save();
    }
}
