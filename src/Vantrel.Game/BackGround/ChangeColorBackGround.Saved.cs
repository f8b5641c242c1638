namespace Vantrel;

public partial class ChangeColorBackGround
{
    /// <summary>The colour shown and the blend under way.</summary>
    public readonly record struct Saved(Color color, float delta, int index, int reached);

    public Saved SaveState() => new(cam is not null ? cam.backgroundColor : awakeColor, delta, index, reached);

    public void LoadState(in Saved s)
    {
        if (cam is not null) cam.backgroundColor = s.color;
        delta = s.delta;
        index = s.index;
        reached = s.reached;
        // The wall and ground tint reads the record, which otherwise catches up only at the next step.
        ChangeClolor();
    }
}
