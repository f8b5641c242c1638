namespace Vantrel;

public partial class Player
{
    /// <summary>One row of a pad or ring table: pick the size's height, remember it, launch up or down.</summary>
    private void Launch(float normalHeight, float miniHeight, float term, bool down)
    {
        jumpPlayerhight = miniSize ? miniHeight : normalHeight;
        float v = Velocity(island, jumpPlayerhight, term);
        if (down) velocity.y = -v;
    }

    private bool BufferedPress => playerInput is not null && playerInput.JumpInputOnTime();

    private bool Held => playerInput is not null && playerInput.inputjumpNormal;

    private void EmptyBuffer() => playerInput?.ResetJumpInputTime();
}
