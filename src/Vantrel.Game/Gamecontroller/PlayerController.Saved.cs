namespace Vantrel;

public partial class PlayerController
{
    /// <summary>
    /// The avatar as a whole: the run position, which avatars are out (dual mode) and in which form,
    /// each one's motion, and the colour trigger and checkpoint last passed.
    /// </summary>
    public sealed record Saved(Vector3 position, int color, int checkpoint, bool dual, bool cloneOn, Vector3 mainAt, Vector3 cloneAt, int mainForm,
        int cloneForm, Player.Saved? main, Player.Saved? clone);

    public Saved SaveState() => new(transform.position, changeColor, id, beginDual, controlplayerclone.Alive() && controlplayerclone!.activeSelf,
        controlplayer?.transform.localPosition ?? Vector3.zero, controlplayerclone?.transform.localPosition ?? Vector3.zero,
        ActiveForm(player), ActiveForm(playerclone), AvatarOf(controlplayer)?.SaveState(),
        controlplayerclone.Alive() && controlplayerclone!.activeSelf ? AvatarOf(controlplayerclone)?.SaveState() : null);

    /// <summary>Puts the avatar back as it was saved: place, dual mode, forms and each avatar's motion.</summary>
    public void LoadState(Saved s)
    {
        transform.position = s.position;
        changeColor = s.color;
        id = s.checkpoint;
        beginDual = s.dual;
        reset = false;
        resetPlayer = false;
        if (controlplayer is not null)
        {
            controlplayer.SetActive(true);
            controlplayer.transform.localPosition = s.mainAt;
        }
        if (controlplayerclone is not null)
        {
            controlplayerclone.SetActive(s.cloneOn);
            controlplayerclone.transform.localPosition = s.cloneAt;
        }
        for (int i = 0; i < player.Length; i++) player[i].SetActive(i == s.mainForm);
        for (int i = 0; i < playerclone.Length; i++) playerclone[i].SetActive(i == (s.cloneOn ? s.cloneForm : s.mainForm));
        LoadMotion(s);
    }

    /// <summary>The avatars' motion alone: form number, gravity, size, place and speed.</summary>
    private void LoadMotion(Saved s)
    {
        if (s.main is { } main) AvatarOf(controlplayer)?.LoadState(main);
        if (s.clone is { } clone) AvatarOf(controlplayerclone)?.LoadState(clone);
    }

    private static int ActiveForm(GameObject[] bodies)
    {
        for (int i = 0; i < bodies.Length; i++)
            if (bodies[i].activeSelf) return i;
        return 0;
    }

    private static Player? AvatarOf(GameObject? holder) => holder?.GetComponentInChildren<Player>(includeInactive: true);
}
