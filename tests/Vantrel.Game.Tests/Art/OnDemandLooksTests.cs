/*
 * Checks which player looks are painted into the sprite atlas once a level has been built and one
 * frame has run. The test chooses a look for two forms, builds a bare level and reads each
 * sprite's atlasPage, which is -1 until the sprite is painted. The recording backend shows in
 * addition that the chosen cube look was really drawn.
 */
using System;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Levels;
using Xunit;

namespace Vantrel.Game.Tests.Art;

/// <summary>A level paints the looks it can show (the house look and the chosen one per form), not all seventy.</summary>
public sealed class OnDemandLooksTests : IDisposable
{
    private readonly TempDataDir data = new();

    public void Dispose()
    {
        RenderSystem.UseBackend(null);
        data.Dispose();
    }

    [Fact]
    public void The_chosen_look_is_painted_for_the_first_frame_and_unchosen_looks_are_not_painted()
    {
        // Handlers, controller and manager are static state that outlives a test, so they are
        // cleared before the host starts.
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        // The choices must be made before the level is built, because the first frame is already
        // expected to show them.
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.CUBE, 3);
        GameManager.Instance.change.SetSprite((int)TYPE_SPRITE.ROBOT, 7);
        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);
        LevelLoader.Build(LevelLoader.Parse("level 1\nlength 200\nceiling 7\ntheme 1\n", "Looks.txt").level!);
        host.RunFrame();

        Sprite chosen = SpriteAtlas.Get(FormLooks.SpriteName(0, 3));
        Assert.True(chosen.atlasPage >= 0, "the chosen cube look is not painted for the first frame");
        Assert.Contains(backend.quads, q => q.page == chosen.atlasPage && q.u0 == chosen.atlasRegion.x && q.color.a > 0f);
        // The level text has no portal or other piece, yet all five robot frames must be ready, so
        // that a later change of form finds them painted.
        foreach (int f in new[] { FormLooks.JumpFrame, 0, 1, 2, 3 })
            Assert.True(SpriteAtlas.Get(FormLooks.FrameName(FormLooks.Robot, 7, f)).atlasPage >= 0, $"robot look 7 frame {f} is not painted ahead of its portal");
        // Look 5 of form 0 and look 4 of form 1 were not chosen, so they must still be unpainted.
        Assert.Equal(-1, SpriteAtlas.Get(FormLooks.SpriteName(0, 5)).atlasPage);
        Assert.Equal(-1, SpriteAtlas.Get(FormLooks.SpriteName(1, 4)).atlasPage);
    }
}
