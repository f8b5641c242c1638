/*
 * Plays short scenes in an AvatarCourse to check that the avatar takes a star once, that another
 * body takes none, and that a revival point ignores invalid forms. Handlers added to the static
 * EventConfig.Star are cleared when the next AvatarCourse is built.
 */
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Star;

public sealed class StarTests
{
    [Fact]
    public void The_avatar_takes_a_star_once_and_it_rises_fades_and_is_gone()
    {
        using var c = new AvatarCourse();
        c.course.Ground(-5, 60).StarAt(3, 0.5f, out Vantrel.Star star);
        int stars = 0;
        EventConfig.Star += n => stars += n;
        c.Avatar();
        c.RunUntil(() => star.taken, 120);
        // The star starts at height 0.5, so after 0.8 seconds it must have risen by more than one
        // unit and be about half faded. One second later it is gone.
        c.RunSeconds(0.8f);
        Assert.Equal(1, stars);
        Assert.True(star.transform.position.y > 1.5f);
        Assert.InRange(star.GetComponent<SpriteRenderer>()!.color.a, 0.3f, 0.7f);
        c.RunSeconds(1f);
        Assert.False(star.Alive());
        Assert.Equal(1, stars);
    }

    [Fact]
    public void Something_other_than_the_avatar_takes_nothing()
    {
        using var c = new AvatarCourse();
        c.course.StarAt(0, 0, out Vantrel.Star star);
        int stars = 0;
        EventConfig.Star += n => stars += n;
        // The crate stays at the origin, on top of the star, so they overlap from the start.
        var crate = new GameObject("Crate");
        crate.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        crate.AddComponent<BoxCollider2D>();
        c.Run(3);
        Assert.Equal(0, stars);
        Assert.False(star.taken);
    }

    /// <summary>
    /// 9 and -1 are not valid forms, so number keeps what it held before the first frame, 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(typeplayer.spider, 5, 5)]
    [InlineData((typeplayer)9, 0, 0)]
    [InlineData((typeplayer)(-1), 3, 3)]
    public void A_revival_point_keeps_the_last_valid_form(typeplayer form, int before, int expected)
    {
        using var c = new AvatarCourse();
        c.course.RevivalAt(4, 1, id: 2, form, out PointRevival revival);
        revival.number = before;
        c.Run(1);
        Assert.Equal(expected, revival.number);
        Assert.Equal(2, revival.id);
    }
}
