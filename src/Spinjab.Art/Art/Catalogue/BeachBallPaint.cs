using System.Numerics;
using System.Runtime.CompilerServices;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// A glossy beach ball, worked out as a sphere at every pixel: coloured gores running from pole to pole, a white cap at
/// the pole tipped towards the viewer, fine seams between them, and light from the upper left with a sharp glint.
/// </summary>
public sealed class BeachBallPaint : Paint
{
    private const float CapLatitude = 1.32f;

    private readonly Vector2 centre;
    private readonly float radius;
    private readonly Vector3[] gores;
    private readonly Vector3 cap;
    private readonly Vector3 seam;
    private readonly Matrix4x4 toBall;
    private readonly Vector3 light = Vector3.Normalize(new Vector3(-0.5f, -0.65f, 0.6f));

    public BeachBallPaint(Vector2 centre, float radius, Color[] gores, Color cap, Color seam)
    {
        this.centre = centre;
        this.radius = radius;
        this.gores = Array.ConvertAll(gores, c => new Vector3(c.R, c.G, c.B));
        this.cap = new Vector3(cap.R, cap.G, cap.B);
        this.seam = new Vector3(seam.R, seam.G, seam.B);
        // The pole leans back towards the viewer and a little to the right, so the cap and the curve of every gore show.
        toBall = Matrix4x4.CreateRotationZ(-0.3f) * Matrix4x4.CreateRotationX(0.42f) * Matrix4x4.CreateRotationY(2.2f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void ShadeRow(Vector2 start, Vector2 step, Span<float> premultiplied)
    {
        var point = start;
        var goreWidth = MathF.Tau / gores.Length;
        for (var i = 0; i < premultiplied.Length; i += 4, point += step)
        {
            var p = (point - centre) / radius;
            var r2 = MathF.Min(p.LengthSquared(), 0.9995f);
            var view = new Vector3(p.X, p.Y, MathF.Sqrt(1f - r2));
            var ball = Vector3.TransformNormal(view, toBall);
            var latitude = MathF.Asin(Math.Clamp(-ball.Y, -1f, 1f));
            var longitude = MathF.Atan2(ball.X, ball.Z) + MathF.PI;
            var goreAt = longitude / goreWidth;
            var gore = (int)goreAt % gores.Length;
            var within = goreAt - MathF.Floor(goreAt);
            // Seams are about two pixels wide wherever they run, so their width on the sphere shrinks towards the pole
            // and towards the rim, where the surface turns away.
            var pixelsPerRadian = radius * MathF.Cos(latitude) * MathF.Max(view.Z, 0.25f);
            var toSeam = MathF.Min(within, 1f - within) * goreWidth * pixelsPerRadian;
            var toCap = (CapLatitude - MathF.Abs(latitude)) * radius * MathF.Max(view.Z, 0.25f);
            var inCap = toCap < 0f;
            var color = inCap ? cap : gores[gore];
            var seam = 1f - Math.Clamp((inCap ? -toCap : MathF.Min(toSeam, toCap)) - 1f, 0f, 1f);
            color = Vector3.Lerp(color, this.seam, seam * 0.8f);

            var diffuse = MathF.Max(0f, Vector3.Dot(view, light));
            var lit = color * (0.5f + 0.6f * diffuse);
            var reflected = 2f * view.Z * view - Vector3.UnitZ;
            var glint = MathF.Pow(MathF.Max(0f, Vector3.Dot(reflected, light)), 40f);
            var sheen = MathF.Pow(MathF.Max(0f, Vector3.Dot(reflected, light)), 6f) * 0.25f;
            lit = Vector3.Lerp(lit, Vector3.One, MathF.Min(1f, glint * 0.9f + sheen));
            premultiplied[i] = lit.X;
            premultiplied[i + 1] = lit.Y;
            premultiplied[i + 2] = lit.Z;
            premultiplied[i + 3] = 1f;
        }
    }
}
