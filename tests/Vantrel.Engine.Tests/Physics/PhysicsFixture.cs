using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>Small courses for physics tests: blocks by their lower-left corner, bodies, a contact log.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static box with its lower-left corner at (x, y).</summary>
    internal static BoxCollider2D Block(float x, float y, float w = 1f, float h = 1f, string name = "block", bool trigger = false, int layer = 0, string? tag = null)
    {
        var go = new GameObject(name) { layer = layer };
        if (tag is not null) go.tag = tag;
        go.transform.position = new Vector3(x + w * 0.5f, y + h * 0.5f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A row of <paramref name="count"/> touching unit blocks whose tops are at y = 0, from x = <paramref name="fromX"/>.</summary>
    internal static void Ground(int count, float fromX = 0f)
    {
        for (int i = 0; i < count; i++) Block(fromX + i, -1f, name: "ground" + i, tag: "WallGround");
    }

    /// <summary>A unit body box centred at (x, y), optionally under a parent.</summary>
    internal static Rigidbody2D Body(float x, float y, Transform? parent = null, string name = "body", RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        go.AddComponent<BoxCollider2D>();
        return rb;
    }
}

/// <summary>Moves its object right at a fixed speed every physics step, as the run carries the avatar.</summary>
internal sealed class Carrier : Behaviour
{
    public float speed = 19.2f;

    protected override void FixedUpdate() => transform.position += new Vector3(speed * Time.deltaTime, 0f, 0f);
}

/// <summary>Writes every contact hook it receives to a shared log as "receiver:Hook:other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> log = new();
    public Vector2 lastNormal;
    public string lastOtherTag = "";

    private void Write(string hook, Component other) => log.Add($"{name}:{hook}:{other.name}");

    protected override void OnCollisionEnter2D(Collision2D c)
    {
        lastNormal = c.GetContact(0).normal;
        lastOtherTag = c.gameObject.tag;
        Write("CollisionEnter", c.collider);
    }

    protected override void OnCollisionStay2D(Collision2D c) => Write("CollisionStay", c.collider);
    protected override void OnCollisionExit2D(Collision2D c) => Write("CollisionExit", c.collider);
    protected override void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter", other);
    protected override void OnTriggerStay2D(Collider2D other) => Write("TriggerStay", other);
    protected override void OnTriggerExit2D(Collider2D other) => Write("TriggerExit", other);
}
