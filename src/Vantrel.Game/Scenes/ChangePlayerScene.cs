namespace Vantrel.Scenes;

public static class ChangePlayerScene
{
    public static void Build() => MenuStyle.MenuCamera(Vantrel.Art.NeonPalette.Night);
}
