using Spinjab.Content.Art;
using Spinjab.Engine.Platform;

// Writes the game's icon, at its largest size, as the PNG file named on the command line: the picture a desktop entry
// shows, painted by the same code as the window's icon.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Spinjab.IconPainter FILE.png");
    return 2;
}
var icon = TitleArt.Icons()[0];
File.WriteAllBytes(args[0], PngCodec.Encode(new ScreenImage(icon.Width, icon.Height, icon.Pixels)));
return 0;
