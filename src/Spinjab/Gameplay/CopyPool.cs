using System.Numerics;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Gameplay;

/// <summary>
/// Keeps the copies that the play scene makes over and over (the fed knives, the knives and shells a target holds, the
/// landing sparkles, the splats) once they have served, and hands them out again for the next copy of the same template,
/// so that a throw, a landing and a stage make no new objects. Templates that differ only in what their
/// <see cref="IReusable"/> components take over (every knife of the catalogue is one knife but for its picture) are one
/// stock: a copy of any of them serves for all. A copy handed out again is put back into its template's state by those
/// components. Effects given to <see cref="PlayEffect"/> come back by themselves once their particles have died.
/// The pool belongs to its scene; the latest one created is the one published.
/// </summary>
public sealed class CopyPool : Component
{
    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static CopyPool? Instance => World.Current?.Services.Get<CopyPool>();

    [NotCopied] private Dictionary<object, Stack<GameObject>> free = null!;
    [NotCopied] private Dictionary<GameObject, object> stockOf = null!;
    [NotCopied] private List<GameObject> playingEffects = null!;
    [NotCopied] private List<ParticleEffect> scratchEffects = null!;
    [NotCopied] private List<IReusable> scratchReusables = null!;

    protected override void OnCreate()
    {
        World.Services.Set(this);
        free = new Dictionary<object, Stack<GameObject>>(ReferenceEqualityComparer.Instance);
        stockOf = new Dictionary<GameObject, object>(ReferenceEqualityComparer.Instance);
        playingEffects = [];
        scratchEffects = [];
        scratchReusables = [];
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> (or as a root) at a world position, with
    /// no rotation, as <see cref="Engine.World.Instantiate(GameObject, Vector3, float, GameObject?)"/> would make it.</summary>
    public GameObject Take(GameObject template, Vector3 position, GameObject? parent) => Take(template, position, parent, template);

    /// <summary>As <see cref="Take(GameObject, Vector3, GameObject?)"/>, from the copies of every template of
    /// <paramref name="stock"/>.</summary>
    public GameObject Take(GameObject template, Vector3 position, GameObject? parent, object stock)
    {
        if (!free.TryGetValue(stock, out var stack) || stack.Count == 0)
        {
            var made = World.Instantiate(template, position, 0f, parent);
            stockOf.Add(made, stock);
            return made;
        }
        var copy = stack.Pop();
        copy.SetParent(parent, keepWorldPlacement: false);
        copy.Name = template.Name;
        copy.LocalRotation = template.LocalRotation;
        copy.LocalScale = template.LocalScale;
        copy.Position = position;
        copy.Rotation = 0f;
        copy.GetComponentsInChildren(scratchReusables, includeInactive: true);
        for (var i = 0; i < scratchReusables.Count; i++)
            scratchReusables[i].Reuse(template);
        scratchReusables.Clear();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy back for later use; a copy the pool did not make is destroyed instead. Taking back a copy
    /// that is already in the pool does nothing.</summary>
    public void Release(GameObject copy)
    {
        if (!copy.Exists() || IsInPool(copy))
            return;
        if (!stockOf.TryGetValue(copy, out var stock))
        {
            World.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        copy.SetParent(GameObject, keepWorldPlacement: false);
        if (!free.TryGetValue(stock, out var stack))
        {
            stack = new Stack<GameObject>();
            free.Add(stock, stack);
        }
        stack.Push(copy);
    }

    /// <summary>Takes a copy out of the scene: back to the pool of the world it is in, or destroyed where that world has
    /// none (a copy made outside the play scene).</summary>
    public static void PutAway(GameObject copy)
    {
        if (Instance.Exists())
            Instance.Release(copy);
        else
            copy.World?.Destroy(copy);
    }

    /// <summary>True for a copy that waits in the pool: it exists, but it is not in the scene's play.</summary>
    public bool IsInPool(GameObject copy) => copy.Parent == GameObject;

    /// <summary>Plays a copy of an effect template at a world position, with no parent; the copy comes back when it is done.</summary>
    public void PlayEffect(GameObject template, Vector3 position)
    {
        var copy = Take(template, position, null);
        copy.GetComponentsInChildren(scratchEffects);
        for (var i = 0; i < scratchEffects.Count; i++)
            scratchEffects[i].Play();
        scratchEffects.Clear();
        playingEffects.Add(copy);
    }

    protected override void OnUpdate()
    {
        for (var i = playingEffects.Count - 1; i >= 0; i--)
        {
            var copy = playingEffects[i];
            if (copy.Exists() && StillPlaying(copy))
                continue;
            playingEffects.RemoveAt(i);
            Release(copy);
        }
    }

    private bool StillPlaying(GameObject copy)
    {
        copy.GetComponentsInChildren(scratchEffects);
        var playing = false;
        for (var i = 0; i < scratchEffects.Count; i++)
            playing |= scratchEffects[i].IsPlaying;
        scratchEffects.Clear();
        return playing;
    }
}
