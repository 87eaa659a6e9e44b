/*
 * Builds a live copy of a template object and its descendants in two passes. CreateObjects first
 * makes the whole tree of inactive objects with freshly constructed components, recording source
 * and copy in a map keyed by reference. CopyFields then fills the components, with TryCopyValue
 * deciding value by value whether to share, remap, rebuild or skip. The map must hold the whole
 * tree before the second pass, or a field naming a later sibling would still lead to the template.
 * The root is activated last, so awake hooks find their fields filled.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Swish.Engine;

/// <summary>Copies a template subtree. References into the subtree point into the copy, references out of
/// it and to assets stay as they are, observable properties and subjects are new ones of the copy, plain
/// data objects of the game are copied deeply, delegates and runtime state ([NotCopied] fields, the
/// framework's own objects) start fresh as the component's constructor made them.</summary>
// The types reflected over are the game's, the engine's and R3's, which the published build keeps whole.
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Assemblies rooted by the published build.")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Assemblies rooted by the published build.")]
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Assemblies rooted by the published build.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Assemblies rooted by the published build.")]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only arrays of element types the game already uses are made.")]
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(GameObject template, Transform? parent, bool keepWorldPosition)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CreateObjects(template, map);
        // Walks a snapshot because CopyFields adds arrays, collections and data objects to the
        // map, and adding to a dictionary while enumerating it throws.
        foreach (var (source, copy) in map.ToArray())
            if (source is Component s) CopyFields(s, (Component)copy, map);
        var worldPosition = template.Transform.Position;
        var worldRotation = template.Transform.Rotation;
        if (parent != null) root.Transform.SetParent(parent);
        // Set after SetParent, since the setters convert through the new parent. With a plain
        // parent at x = 10 and a root template at x = 12, the copy gets local x = 2; without the
        // flag it keeps local 12 and lands at 22.
        if (keepWorldPosition)
        {
            root.Transform.Position = worldPosition;
            root.Transform.Rotation = worldRotation;
        }
        root.SetActive(template.ActiveSelf);
        return root;
    }

    static GameObject CreateObjects(GameObject source, Dictionary<object, object> map)
    {
        // Transform is not a Component, so CopyFields skips it; CloneFor alone carries its local
        // values and its subclass.
        var copy = new GameObject(source.Name, owner => source.Transform.CloneFor(owner)) { Tag = source.Tag };
        // AddComponent wakes a component at once on an active object, so the copy is switched off
        // before it receives any.
        copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            // Needs a parameterless constructor, private ones included; a component type without
            // one throws here.
            var c = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddComponent(c);
            map[component] = c;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CreateObjects(child.GameObject, map);
            // Parent before flag: under the inactive copy, an active child still wakes nothing,
            // whereas as a scene root it could.
            childCopy.Transform.SetParent(copy.Transform);
            childCopy.SetActive(child.GameObject.ActiveSelf);
        }
        return copy;
    }

    static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        // FieldsOf stops short of Behaviour's own fields, so the enabled state is carried over by
        // hand.
        if (source is Behaviour sb && target is Behaviour tb) tb.Enabled = sb.Enabled;
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (TryCopyValue(value, field.FieldType, map, out var copied)) field.SetValue(target, copied);
        }
    }

    /// <summary>Gives the copy of one value, or false to keep what the new object's constructor put there.</summary>
    static bool TryCopyValue(object? value, Type declared, Dictionary<object, object> map, out object? copy)
    {
        copy = null;
        // A null data field overwrites the constructor's value, while a null runtime field, such
        // as a subject, leaves the constructor's object in place.
        if (value == null) return !IsRuntimeState(declared);
        var type = value.GetType();
        if (type.IsValueType || value is string || value is IAsset || value is Type) { copy = value; return true; }
        // Must precede the cases below, which would hand back the template's own component; it
        // also keeps two references to one list pointing at one copy.
        if (map.TryGetValue(value, out var mapped)) { copy = mapped; return true; }
        switch (value)
        {
            case GameObject or Transform or Component:
                copy = value;
                return true;
            case Delegate:
                return false;
            case Array array:
                copy = CopyArray(array, map);
                return true;
        }
        if (IsReactiveProperty(type))
        {
            copy = Activator.CreateInstance(type, type.GetProperty("Value")!.GetValue(value));
            return true;
        }
        if (IsCopyableCollection(type))
        {
            copy = CopyCollection(value, type, map);
            return true;
        }
        if (IsRuntimeState(type)) return false;
        // No constructor runs, so fields that are skipped in a data object stay null or zero,
        // unlike those of a component.
        copy = RuntimeHelpers.GetUninitializedObject(type);
        // Registered before its fields are copied, so a cycle such as A to B to A finds the copy
        // instead of recursing forever.
        map[value] = copy;
        CopyFields(value, copy, map);
        return true;
    }

    static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var element = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(element, array.Length);
        map[array] = copy;
        // Refused elements leave their slot at the default, keeping indexes aligned: an Action[3]
        // becomes three nulls, whereas a List of three Actions becomes empty.
        for (int i = 0; i < array.Length; i++)
            if (TryCopyValue(array.GetValue(i), element, map, out var v)) copy.SetValue(v, i);
        return copy;
    }

    static object CopyCollection(object source, Type type, Dictionary<object, object> map)
    {
        var copy = Activator.CreateInstance(type)!;
        map[source] = copy;
        var args = type.GetGenericArguments();
        if (source is IDictionary dict)
        {
            var target = (IDictionary)copy;
            foreach (DictionaryEntry e in dict)
                if (TryCopyValue(e.Key, args[0], map, out var k) && k != null && TryCopyValue(e.Value, args[1], map, out var v))
                    target[k] = v;
            return copy;
        }
        // HashSet offers no non-generic Add, so reflection serves it and List alike.
        var add = type.GetMethod("Add")!;
        foreach (var item in (IEnumerable)source)
            if (TryCopyValue(item, args[0], map, out var v)) add.Invoke(copy, [v]);
        return copy;
    }

    static bool IsReactiveProperty(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(R3.ReactiveProperty<>);

    static bool IsCopyableCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        var def = type.GetGenericTypeDefinition();
        return def == typeof(List<>) || def == typeof(Dictionary<,>) || def == typeof(HashSet<>);
    }

    /// <summary>Objects that belong to the running copy and are never carried over: subjects, subscriptions,
    /// framework objects. Only the game's and the engine's own plain data is copied.</summary>
    static bool IsRuntimeState(Type type)
    {
        // Tested first because a delegate type declared in a Swish assembly would otherwise pass
        // the name test below as data.
        if (typeof(Delegate).IsAssignableFrom(type)) return true;
        if (type.IsArray || IsCopyableCollection(type) || IsReactiveProperty(type)) return false;
        var assembly = type.Assembly.GetName().Name ?? "";
        // Value types, strings, assets and plain object are exempt so that a null in a field
        // declared as one of them is still copied.
        return !assembly.StartsWith("Swish", StringComparison.Ordinal) && !type.IsValueType && type != typeof(string)
            && !typeof(IAsset).IsAssignableFrom(type) && type != typeof(object);
    }

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs level by level because GetFields omits the private fields of base classes.
        // Stopping at Component and Behaviour leaves the copy its own owner, awake flag and
        // disposables.
        for (var k = t; k != null && k != typeof(Component) && k != typeof(Behaviour) && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute))) fields.Add(f);
        return fields.ToArray();
    });
}
