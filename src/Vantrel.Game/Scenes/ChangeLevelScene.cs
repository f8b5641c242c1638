namespace Vantrel.Scenes;

public static class ChangeLevelScene
{
    public static void Build() => MenuStyle.MenuCamera(Vantrel.Art.NeonPalette.Night);
}
