using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>Short ways to build the objects of a physics test.</summary>
internal static class Bodies
{
    /// <summary>An object at a world position, with a recorder for its contacts.</summary>
    public static GameObject At(this EngineTestWorld t, string name, float x, float y, GameObject? parent = null)
    {
        var gameObject = t.Create(name, parent);
        gameObject.Position = new Vector3(x, y, 0f);
        gameObject.AddComponent<ContactRecorder>();
        return gameObject;
    }

    /// <summary>A rigid body that ignores gravity unless told otherwise.</summary>
    public static Rigidbody WithBody(this GameObject gameObject, bool kinematic, float gravityScale = 0f)
    {
        var body = gameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.GravityScale = gravityScale;
        return body;
    }

    public static BoxCollider WithBox(this GameObject gameObject, float width, float height, bool trigger = false) =>
        gameObject.AddComponent(new BoxCollider { Size = new Vector2(width, height), IsTrigger = trigger });

    public static CircleCollider WithCircle(this GameObject gameObject, float radius, bool trigger = false) =>
        gameObject.AddComponent(new CircleCollider { Radius = radius, IsTrigger = trigger });

    public static ContactRecorder Contacts(this GameObject gameObject) => gameObject.GetComponent<ContactRecorder>()!;

    public static Vector2 Position2(this GameObject gameObject) => new(gameObject.Position.X, gameObject.Position.Y);
}
