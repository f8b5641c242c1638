namespace Vantrel;

/// <summary>Where, and in which form, the avatar comes back after a death once the checkpoint with the same id has been passed.</summary>
public sealed class PointRevival : Behaviour, IRevivalPoint
{
    /// <summary>Scene-set: the form to revive in.</summary>
    public typeplayer typeplayer;

    /// <summary>Scene-set: the checkpoint this revival point belongs to.</summary>
    public int id;

    /// <summary>The form as a number, kept from the last valid <see cref="typeplayer"/>.</summary>
    public int number;

    int IRevivalPoint.id => id;
    int IRevivalPoint.number => number;

    protected override void Update()
    {
        int form = (int)typeplayer;
        if (form is >= 0 and <= 6) number = form;
    }
}
