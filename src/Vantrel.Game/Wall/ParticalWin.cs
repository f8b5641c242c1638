namespace Vantrel;

/// <summary>The burst at the finish, once the win screen is due; once per scene, though the flag stays set.</summary>
public sealed class ParticalWin : Behaviour
{
    /// <summary>Scene-set: the win burst.</summary>
    public Prefab? particalPrefab;

    private bool lockpartical;

    protected override void Update()
    {
        if (lockpartical || GameManager.Instance.playerRun is not PlayerRun run || !run.Alive() || !run.showwin) return;
        lockpartical = true;
        if (particalPrefab is not null) Instantiate(particalPrefab, transform.position, transform.eulerAngles);
    }
}
