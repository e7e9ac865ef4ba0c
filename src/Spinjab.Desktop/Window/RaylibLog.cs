using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Window;

/// <summary>Sends raylib's own warnings and errors to the game's log (standard error), keeping standard output free for
/// the report; raylib's chatter below warnings is dropped.</summary>
internal static unsafe class RaylibLog
{
    private static Log? target;

    public static void RouteTo(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        var message = $"raylib: {Logging.GetLogMessage((nint)format, (nint)args)}";
        if (level >= (int)TraceLogLevel.Error)
            target?.Error(message);
        else if (level >= (int)TraceLogLevel.Warning)
            target?.Warning(message);
    }
}
