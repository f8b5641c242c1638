/*
 * Plays one level that brings in the clone at 4 and then leads both avatars through seven form
 * portals, noting which sprite each avatar shows in each form. The looks are set before the run
 * starts, and the noted names are compared once the run has passed the last portal.
 */
using System.Collections.Generic;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Support;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Avatar;

/// <summary>The looks chosen in the avatar select, worn in a level.</summary>
public sealed class ChosenLookTests
{
    // A different look for every form, robot and spider past the first five skins.
    private static readonly int[] Looks = [3, 7, 1, 9, 6, 8, 5];

    [Fact]
    public void Both_avatars_wear_each_forms_chosen_look_through_every_form_change()
    {
        using var run = new LevelRun(
            "dual 4 0 entry=yes\nform 10 0 form=ship\nform 18 0 form=ball\nform 26 0 form=ufo\n" +
            "form 34 0 form=robot\nform 42 0 form=spider\nform 50 0 form=wave\nform 58 0 form=cube\n",
            before: gm =>
            {
                // The position in Looks is the form number, which TypeOfForm translates into the
                // type that SetSprite expects.
                for (int form = 0; form < Looks.Length; form++) gm.change.SetSprite((int)AvatarLooks.TypeOfForm(form), Looks[form]);
            });
        var seen = new Dictionary<string, string>();
        Player[] avatars = [run.rig.player, run.rig.clone];
        // The condition doubles as a per-frame observer: it notes the sprites and ends the run
        // only past 62, beyond the cube portal at 58.
        run.c.RunUntil(() =>
        {
            foreach (Player avatar in avatars)
            {
                if (!avatar.gameObject.activeInHierarchy) continue;
                for (int form = 0; form < AvatarTemplates.FormNames.Length; form++)
                {
                    Transform body = avatar.transform.Find(AvatarTemplates.FormNames[form])!;
                    if (!body.gameObject.activeSelf) continue;
                    // The robot and spider run through the frames of their look.
                    string shown = body.GetComponent<SpriteRenderer>()!.sprite!.name;
                    // Later frames overwrite earlier ones, so the last sprite seen in each form is
                    // the one compared.
                    seen[$"{avatar.name} {AvatarTemplates.FormNames[form]}"] = shown;
                }
            }
            return run.x > 62f;
        }, 1200);
        foreach (string who in new[] { "Player", "PlayerClone" })
            for (int form = 0; form < Looks.Length; form++)
            {
                string key = $"{who} {AvatarTemplates.FormNames[form]}";
                Assert.True(seen.ContainsKey(key), $"{key} never shown");
                // Matching only the start of the name lets any animation frame of the chosen look
                // pass.
                Assert.StartsWith(FormLooks.SpriteName(form, Looks[form]), seen[key]);
            }
    }
}
