using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Spinjab.Bench;

/// <summary>
/// The engine benchmark's scene written straight on Aether, as a program without the engine would write it: the same
/// bodies, shapes, masses and world, one step a frame. It drives the knives itself (the target's turn worked out once,
/// each knife's velocity to its next pose on the ring) and reads every loose piece's pose back, as a game must to draw
/// it. This is the floor the engine's frame is measured against.
/// </summary>
internal sealed class BarePhysicsScene
{
    private const float TurnRadiansPerSecond = 120f * MathF.PI / 180f;

    private readonly AetherWorld world = new(new AetherVector2(0f, -9.81f));
    private readonly AetherVector2 centre;
    private readonly Body target;
    private readonly Body[] knives;
    private readonly AetherVector2[] knifeOffsets;
    private readonly Body[] pieces;
    private readonly AetherVector2[] piecePositions;
    private readonly float[] pieceRotations;
    private float targetAngle;

    /// <param name="knifePlaces">Each knife's centre relative to the target's and its angle in degrees, unturned.</param>
    /// <param name="piecePlaces">Each loose piece's centre and its spin in degrees a second.</param>
    public BarePhysicsScene(Vector2 targetCentre, float targetRadius, Vector2 knifeSize,
        IReadOnlyList<(Vector2 Offset, float Degrees)> knifePlaces, Vector2 pieceSize,
        IReadOnlyList<(Vector2 Centre, float Spin)> piecePlaces)
    {
        centre = new AetherVector2(targetCentre.X, targetCentre.Y);
        target = world.CreateBody(centre, 0f, BodyType.Kinematic);
        target.CreateCircle(targetRadius, 1f);

        knives = new Body[knifePlaces.Count];
        knifeOffsets = new AetherVector2[knifePlaces.Count];
        for (var i = 0; i < knives.Length; i++)
        {
            var (offset, degrees) = knifePlaces[i];
            knifeOffsets[i] = new AetherVector2(offset.X, offset.Y);
            knives[i] = world.CreateBody(centre + knifeOffsets[i], degrees * MathF.PI / 180f, BodyType.Kinematic);
            knives[i].CreateRectangle(knifeSize.X, knifeSize.Y, 1f, AetherVector2.Zero);
        }

        pieces = new Body[piecePlaces.Count];
        piecePositions = new AetherVector2[piecePlaces.Count];
        pieceRotations = new float[piecePlaces.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (at, spin) = piecePlaces[i];
            var piece = world.CreateBody(new AetherVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            // A density that gives the piece the engine's mass of 1, so it spins with the same inertia.
            piece.CreateRectangle(pieceSize.X, pieceSize.Y, 1f / (pieceSize.X * pieceSize.Y), AetherVector2.Zero);
            piece.IgnoreGravity = true;
            piece.AngularVelocity = spin * MathF.PI / 180f;
            pieces[i] = piece;
        }
    }

    public void Step(float deltaTime)
    {
        targetAngle += TurnRadiansPerSecond * deltaTime;
        target.AngularVelocity = TurnRadiansPerSecond;
        var (sin, cos) = MathF.SinCos(targetAngle);
        var perSecond = 1f / deltaTime;
        for (var i = 0; i < knives.Length; i++)
        {
            var offset = knifeOffsets[i];
            var next = centre + new AetherVector2(cos * offset.X - sin * offset.Y, sin * offset.X + cos * offset.Y);
            knives[i].LinearVelocity = (next - knives[i].Position) * perSecond;
            knives[i].AngularVelocity = TurnRadiansPerSecond;
        }

        world.Step(deltaTime);

        for (var i = 0; i < pieces.Length; i++)
        {
            piecePositions[i] = pieces[i].Position;
            pieceRotations[i] = pieces[i].Rotation;
        }
    }
}
