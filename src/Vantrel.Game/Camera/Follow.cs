namespace Vantrel;

/// <summary>Copies the height of another object every frame, once an avatar is in play.</summary>
public class Follow : Behaviour
{
    /// <summary>Scene-set: the object whose local height is copied.</summary>
    public Transform? player;

    protected override void LateUpdate()
    {
        if (player is null || !player.Alive()) return;
        if (GameManager.Instance.player is not Player avatar || !avatar.Alive()) return;
        Vector3 own = transform.localPosition;
        transform.localPosition = new Vector3(own.x, player.localPosition.y, own.z);
    }
}
