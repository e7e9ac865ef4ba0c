using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>Keeps an object spinning at 50° a second about a direction chosen at random when it starts. The view is flat,
/// so the turn shows as the object's turning in the view plane and the foreshortening of its two axes, as a coin turns:
/// never thinner than its edge, its back mirrored, and an image on it darker the further it faces away.</summary>
public sealed class AutoRotate : Component
{
    private const float DegreesPerSecond = 50f;

    /// <summary>The coin's edge: the narrowest it shows, as a fraction of its face.</summary>
    private const float EdgeThickness = 0.18f;

    /// <summary>How dark an image shows edge on, as a fraction of its own colour.</summary>
    private const float EdgeShade = 0.55f;

    /// <summary>Rates in degrees per second about the object's own x, y and z axes; chosen afresh at start.</summary>
    public Vector3 rotation;

    [NotCopied] private Quaternion orientation = Quaternion.Identity;
    [NotCopied] private Vector3 baseScale;
    [NotCopied] private Image? image;
    [NotCopied] private Color imageColor;

    protected override void OnStart()
    {
        rotation = World.Random.OnUnitSphere() * DegreesPerSecond;
        orientation = Quaternion.Identity;
        baseScale = GameObject.LocalScale;
        image = GetComponent<Image>();
        imageColor = image?.Color ?? Color.White;
    }

    protected override void OnUpdate()
    {
        var step = rotation * World.Clock.DeltaTime * (MathF.PI / 180f);
        // About the local z axis first, then x, then y.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step.Y)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, step.X)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step.Z);
        orientation = Quaternion.Normalize(orientation * turn);

        // What the view shows of the turned object: its x axis gives the turn in the plane and the x squash, the part of
        // its y axis across that direction gives the y squash.
        var xAxis = Vector3.Transform(Vector3.UnitX, orientation);
        var yAxis = Vector3.Transform(Vector3.UnitY, orientation);
        var across = new Vector2(xAxis.X, xAxis.Y);
        var length = across.Length();
        var angle = length > 1e-4f ? MathF.Atan2(across.Y, across.X) : GameObject.LocalRotation * (MathF.PI / 180f);
        var perpendicular = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        GameObject.LocalRotation = angle * (180f / MathF.PI);
        GameObject.LocalScale = new Vector3(
            baseScale.X * AtLeastEdge(length),
            baseScale.Y * AtLeastEdge(Vector2.Dot(new Vector2(yAxis.X, yAxis.Y), perpendicular)),
            baseScale.Z);
        if (image is not null)
        {
            // How squarely the face looks at the viewer: 1 face on, 0 edge on.
            var facing = MathF.Abs(Vector3.Transform(Vector3.UnitZ, orientation).Z);
            var shade = EdgeShade + (1f - EdgeShade) * facing;
            image.Color = new Color(imageColor.R * shade, imageColor.G * shade, imageColor.B * shade, imageColor.A);
        }
    }

    private static float AtLeastEdge(float squash) =>
        MathF.Abs(squash) >= EdgeThickness ? squash : squash < 0f ? -EdgeThickness : EdgeThickness;
}
