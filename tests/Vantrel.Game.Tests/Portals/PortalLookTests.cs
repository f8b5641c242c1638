/*
 * Loads a level whose course lines cover the portal kinds, runs one frame, and gathers the sprite
 * renderers whose sprite name starts with "Course.Portal.". The number of course lines is the
 * expected count, first for the looks, then for distinct portals, then for distinct sprites.
 * FreshGame supplies the host and is disposed after the test.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Model;
using Vantrel.Levels;
using Xunit;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.Portals;

/// <summary>A player tells every kind of portal from every other at a glance, in a level built from its file.</summary>
public sealed class PortalLookTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A line added here raises the expected counts by itself, so a new kind of portal needs its
    /// own sprite name to pass.
    /// </summary>
    private static readonly string[] lines =
    [
        "gravity 20 0 up=yes", "gravity 22 0 up=no",
        "form 24 0 form=cube", "form 26 0 form=ship", "form 28 0 form=ball", "form 30 0 form=ufo",
        "form 32 0 form=robot", "form 34 0 form=spider", "form 36 0 form=wave",
        "speed 38 0 speed=slow", "speed 40 0 speed=normal", "speed 42 0 speed=double", "speed 44 0 speed=triple", "speed 46 0 speed=quadruple",
        "size 48 0 mini=yes", "size 50 0 mini=no", "mirror 52 0 mirror=yes", "mirror 54 0 mirror=no",
        "dual 56 0 entry=yes", "dual 58 0 entry=no", "teleport 60 0 id=1", "exit 62 3 id=1",
    ];

    [Fact]
    public void Every_kind_of_portal_has_a_look_of_its_own_the_teleport_exit_included()
    {
        LevelParse parse = LevelLoader.Parse("level 2\nlength 200\nceiling 7\ntheme 1\n" + string.Join('\n', lines), "Level2.txt");
        Assert.Empty(parse.errors);
        LevelLoader.Build(parse.level!);
        game.host.RunFrame();

        // Each portal's look, keyed by the portal it dresses.
        var looks = Object.FindObjectsOfType<SpriteRenderer>(true)
            .Where(r => r.sprite is not null && r.sprite.name.StartsWith("Course.Portal.", StringComparison.Ordinal))
            .Select(r => (portal: r.transform.parent!.gameObject, sprite: r.sprite!.name))
            .ToList();
        Assert.Equal(lines.Length, looks.Count);
        // The total alone would pass if one portal wore two looks and another wore none.
        Assert.Equal(lines.Length, looks.Select(l => l.portal).Distinct().Count());
        Assert.Equal(lines.Length, looks.Select(l => l.sprite).Distinct().Count());
        // The object carrying PortalTeleportationB must itself be dressed, not merely placed in
        // the level.
        Assert.Contains(looks, l => l.portal.GetComponent<PortalTeleportationB>() is not null);
    }
}
