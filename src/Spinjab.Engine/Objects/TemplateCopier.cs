using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spinjab.Engine.Objects;

/// <summary>
/// Copies an object graph: every object, every component and its settings. References that point inside the
/// copied graph (objects, components, and delegates bound to them) are redirected to the copies; references
/// to anything outside it (pictures, sounds, other templates, scene objects) are shared. Lists and arrays are
/// copied, so a copy never shares a collection with its template. Fields marked <see cref="NotCopiedAttribute"/>
/// start at their default.
/// </summary>
internal sealed class TemplateCopier
{
    // Read at every copy and creation by each thread running a world: under a lock, worlds on other threads waited here.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> componentPairs = [];

    public GameObject Copy(GameObject source)
    {
        var root = CopyObjects(source);
        foreach (var (src, copy) in componentPairs)
            CopyFields(src, copy);
        return root;
    }

    /// <summary>The copied components in depth-first order of their objects.</summary>
    public IEnumerable<Component> CopiedComponents => componentPairs.Select(p => p.Copy);

    private GameObject CopyObjects(GameObject source)
    {
        var copy = new GameObject(source.Name)
        {
            Tag = source.Tag,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copy.SetActiveDirect(source.ActiveSelf);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var c = component.CloneShallow();
            c.GameObject = copy;
            map[component] = c;
            componentPairs.Add((component, c));
        }
        foreach (var (_, c) in componentPairs)
        {
            if (c.GameObject == copy)
                copy.AttachCopiedComponent(c);
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed)
                continue;
            copy.AddChildDirect(CopyObjects(child));
        }
        return copy;
    }

    private void CopyFields(Component source, Component copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            if (field.IsDefined(typeof(NotCopiedAttribute)))
            {
                // Null is the default of any field, a value type's included.
                field.SetValue(copy, null);
                continue;
            }
            var value = field.GetValue(source);
            var mapped = MapValue(value, field.FieldType);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(copy, mapped);
        }
        copy.AfterCopied();
    }

    private object? MapValue(object? value, Type declaredType)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return MapDelegate(d);
            case Array array:
                return MapArray(array);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return MapList(list);
            default:
                return value;
        }
    }

    private Delegate MapDelegate(Delegate d)
    {
        var parts = d.GetInvocationList();
        if (parts.Length == 1)
        {
            if (d.Target is not null && map.TryGetValue(d.Target, out var newTarget))
                return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
            return d;
        }
        Delegate? combined = null;
        foreach (var part in parts)
            combined = Delegate.Combine(combined, MapDelegate(part));
        return combined!;
    }

    private Array MapArray(Array array)
    {
        var elementType = array.GetType().GetElementType()!;
        var copy = (Array)array.Clone();
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(MapValue(array.GetValue(i), elementType), i);
        return copy;
    }

    /// <summary>A component's lists are made by its field initialisers, so the parameterless constructor of every list type
    /// a template holds is in the program; the dependency keeps it open to reflection in a build compiled ahead of time.</summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T>'s parameterless constructor is kept by the dependency above.")]
    private IList MapList(IList list)
    {
        var type = list.GetType();
        var elementType = type.GetGenericArguments()[0];
        var copy = (IList)Activator.CreateInstance(type)!;
        foreach (var item in list)
            copy.Add(MapValue(item, elementType));
        return copy;
    }

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t != typeof(Component); t = BaseComponentType(t))
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        var result = fields.ToArray();
        FieldsByType[type] = result;
        return result;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "A base of a component type, up to Component, is a component type, and Component keeps the members of them all.")]
    [return: DynamicallyAccessedMembers(Component.ReflectedMembers)]
    private static Type BaseComponentType([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) => type.BaseType!;
}
