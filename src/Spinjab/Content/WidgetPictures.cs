using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Pictures;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content;

/// <summary>The widgets' pictures, each named with the size it is painted at, so that a screen of them is laid out before
/// any is painted.</summary>
internal static class WidgetPictures
{
    public static Picture Panel(this PicturePainter painter, string key, Vector2 size) =>
        painter.Later(key, PanelArt.PanelSize(size.X, size.Y), () => PanelArt.Panel(size.X, size.Y));

    public static Picture Button(this PicturePainter painter, string key, ButtonColor color, Vector2 size) =>
        painter.Later(key, ButtonArt.ButtonSize(size.X, size.Y), () => ButtonArt.Button(color, size.X, size.Y));

    public static Picture Round(this PicturePainter painter, string key, ButtonColor color, float diameter) =>
        painter.Later(key, ButtonArt.RoundSize(diameter), () => ButtonArt.Round(color, diameter));

    public static Picture Glyph(this PicturePainter painter, string key, Icon icon, float size) =>
        painter.Later(key, IconArt.DrawnSize(size), () => IconArt.Draw(icon, size, Palette.White));
}
