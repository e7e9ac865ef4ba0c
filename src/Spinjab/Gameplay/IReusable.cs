using Spinjab.Engine.Objects;

namespace Spinjab.Gameplay;

/// <summary>A component whose copy can serve again: <see cref="CopyPool"/> calls <see cref="Reuse"/> before it hands the
/// copy out once more, and the component puts back what its template had.</summary>
public interface IReusable
{
    void Reuse(GameObject template);
}
