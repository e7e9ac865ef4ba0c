using System.Numerics;

namespace Spinjab.Engine.Input;

/// <summary>Finds where a click on a named control lands this frame; a name it cannot place is reported by it and the
/// click is dropped.</summary>
internal interface IClickResolver
{
    bool TryResolve(string controlName, out Vector2 point);
}
