/*
 * Checks the life of the shared GameManager state: it is created on first use, loads the stored
 * records once, and gives up only its per-scene slots on ResetMemory. Tests fill PlayerPrefs
 * before they touch the manager, because that first access does the loading. The reset test walks
 * the public fields by reflection, so it also covers fields added later.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Model;

public sealed class GameManagerTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Stands in for a scene component in slots that take any behaviour.</summary>
    private sealed class SceneComponent : Behaviour { }

    [Fact]
    public void The_first_read_loads_the_stored_records_and_later_reads_load_nothing()
    {
        PlayerPrefs.SetString("SAVE_SETTING_KEY", """{"volume":0.25}""");
        PlayerPrefs.SetString("SAVE_DATA_CONFIG", """{"levelsScoreData":[{"hightstar":3,"hightscore":100}]}""");

        GameManager first = GameManager.Instance;
        // Changed after the load, so the 0.25 expected below shows that the second read did not go
        // back to the store.
        PlayerPrefs.SetString("SAVE_SETTING_KEY", """{"volume":0.75}""");
        GameManager second = GameManager.Instance;

        Assert.Same(first, second);
        Assert.Equal(0.25f, second.settings.volume);
        Assert.Equal(3, second.dataConfig.levelsScoreData[0].hightstar);
        Assert.Equal("", second.portal.name);
    }

    [Fact]
    public void The_records_load_in_their_fixed_order_and_bad_ones_do_not_stop_the_rest()
    {
        // The keys are written in a different order from the one expected below, so the errors can
        // only follow the order of loading.
        foreach (string key in new[] { "SAVE_DATA_CONFIG", "SAVE_MANAGER_KEY", "PORTAL_SAVE_KEY", "SAVE_SETTING_KEY" })
        {
            PlayerPrefs.SetString(key, "{broken");
        }

        GameManager gm = GameManager.Instance;

        var order = new List<string>();
        // The text before the first colon names the record type. A message without a colon makes
        // the slice throw and fails the test.
        foreach (string e in game.errors) order.Add(e[..e.IndexOf(':')]);
        Assert.Equal(["GameSettings", "Change", "GameLevelsManager", "DataConfig"], order);
        Assert.True(gm.settings.autoRetry);
        Assert.Equal(20, gm.dataConfig.levelsScoreData.Length);
    }

    [Fact]
    public void ResetMemory_empties_the_ten_per_scene_slots_and_keeps_everything_else()
    {
        var cleared = new SortedSet<string>(StringComparer.Ordinal)
        {
            "setting", "playerCtrl", "player", "cube", "cameraFollow", "changeColorBackGroundcam",
            "uiCrl", "buttonChangeSprite", "playerRun", "destroyPlayers",
        };
        GameManager gm = GameManager.Instance;
        var holder = new GameObject("holder");
        // Inactive, so the components' own start-up stays out of the way.
        holder.SetActive(false);
        var before = new Dictionary<string, object?>();
        FieldInfo[] fields = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (FieldInfo f in fields)
        {
            // Fills the component slots, so a null found afterwards is the work of the reset and
            // not a slot that was empty from the start.
            if (typeof(Component).IsAssignableFrom(f.FieldType)) f.SetValue(gm, NewComponent(holder, f.FieldType));
            before[f.Name] = f.GetValue(gm);
        }

        GameManager.ResetMemory();

        int emptied = 0;
        foreach (FieldInfo f in fields)
        {
            object? now = f.GetValue(gm);
            if (cleared.Contains(f.Name))
            {
                Assert.Null(now);
                emptied++;
            }
            else
            {
                Assert.NotNull(now);
                // Compares references, so a record reloaded with equal values fails. A public
                // field of a value type would fail too, since each GetValue call boxes a new
                // object.
                Assert.Same(before[f.Name], now);
            }
        }
        Assert.Equal(10, emptied);
        // A field added to GameManager fails here until someone decides whether a reset should
        // clear it.
        Assert.Equal(20, fields.Length);
    }

    [Fact]
    public void ResetMemory_before_any_use_creates_the_shared_state()
    {
        PlayerPrefs.SetString("SAVE_SETTING_KEY", """{"speed":0.85}""");

        // No instance exists yet, so the reset must cope with that and leave the stored speed
        // readable afterwards.
        GameManager.ResetMemory();

        Assert.Equal(0.85f, GameManager.Instance.settings.speed);
    }

    private static Component NewComponent(GameObject holder, Type slotType)
    {
        // An abstract slot type cannot be added to an object, so SceneComponent takes its place.
        // This works only while such slots accept a plain Behaviour.
        Type type = slotType.IsAbstract ? typeof(SceneComponent) : slotType;
        // The type is known only at run time, hence the generic call by reflection. The lookup by
        // name would throw if GameObject had a second public AddComponent overload.
        MethodInfo add = typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!.MakeGenericMethod(type);
        return (Component)add.Invoke(holder, null)!;
    }
}
