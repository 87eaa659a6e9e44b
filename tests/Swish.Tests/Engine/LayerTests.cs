/*
 * Reads the engine assembly by reflection and fails when a type uses one from a layer with a
 * higher number. Uses gathers the types in a type's signatures and, through CodeUses, those its
 * method bodies name; Parts then takes arrays and generics apart, and LayerOf gives each piece its
 * number. CodeUses walks the raw IL, so it must know the size of each instruction's operand to
 * find the next instruction.
 */
using System.Reflection;
using System.Reflection.Emit;
using Swish.Engine;

namespace Swish.Tests.Engine;

/// <summary>The engine's layers: no type uses a type of a layer below it in the list of the README (higher
/// number), in its signatures or in its code.</summary>
public class LayerTests
{
    /// <summary>
    /// Layers by exact namespace; a child namespace does not inherit its parent's number. A new
    /// engine namespace needs an entry here, or LayerOf gives its types 0.
    /// </summary>
    static readonly Dictionary<string, int> namespaceLayers = new()
    {
        ["Swish.Engine.Tweening"] = 2, ["Swish.Engine.Reactive"] = 2, ["Swish.Engine.Input"] = 2,
        ["Swish.Engine.Persistence"] = 2, ["Swish.Engine.Device"] = 2, ["Swish.Engine.Rendering"] = 2,
        ["Swish.Engine"] = 3, ["Swish.Engine.Scenes"] = 3, ["Swish.Engine.Routines"] = 3,
        ["Swish.Engine.Physics"] = 4, ["Swish.Engine.Particles"] = 4, ["Swish.Engine.UI"] = 4,
        ["Swish.Engine.Audio"] = 4, ["Swish.Engine.Analytics"] = 4, ["Swish.Engine.Notifications"] = 4,
        ["Swish.Engine.Hosting"] = 5,
    };

    // The root namespace holds the foundation beside the scene graph.
    static readonly HashSet<Type> foundation =
    [
        typeof(Clock), typeof(SavedTimeScale), typeof(Color), typeof(Log), typeof(LogLevel), typeof(LoopPhase), typeof(ILoopSystem),
        typeof(IDestroyable), typeof(RandomDraws), typeof(NotCopiedAttribute), typeof(IAsset), typeof(SnapshotPool<>),
        typeof(NumberText), typeof(CountedTexts), typeof(TextBlocks),
    ];

    /// <summary>
    /// Looks up an instruction by its numeric value, built from the fields of the framework's own
    /// list. The values are signed shorts, so two-byte codes are negative keys.
    /// </summary>
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    [Fact]
    public void No_engine_type_uses_a_type_of_a_higher_layer()
    {
        var engine = typeof(World).Assembly;
        var breaches = new List<string>();
        foreach (var type in engine.GetTypes())
        {
            int own = LayerOf(type);
            // Using a type of the same or a lower layer is fine. Types from other assemblies are
            // skipped before their layer is asked for.
            foreach (var used in Uses(type).SelectMany(Parts).Distinct())
                if (used.Assembly == engine && LayerOf(used) > own)
                    breaches.Add($"{Outer(type).FullName} (layer {own}) uses {Outer(used).FullName} (layer {LayerOf(used)})");
        }

        Assert.True(breaches.Count == 0, string.Join("\n", breaches.Distinct()));
    }

    // A type with its element type (arrays, references) and its type arguments.
    static IEnumerable<Type> Parts(Type type)
    {
        // An array or a reference counts as its element type only; List<Color[]> gives
        // List<Color[]> itself and then Color.
        if (type.HasElementType) { foreach (var part in Parts(type.GetElementType()!)) yield return part; yield break; }
        // A type parameter such as T belongs to no layer, and its possible arguments are seen
        // where they are given.
        if (type.IsGenericParameter) yield break;
        yield return type;
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments())
                foreach (var part in Parts(argument)) yield return part;
    }

    /// <summary>
    /// Nested types, closures and iterators among them, count as the outermost type that declares
    /// them.
    /// </summary>
    static Type Outer(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    static int LayerOf(Type type)
    {
        var outer = Outer(type);
        // A closed generic is not equal to its open definition, and the foundation set holds the
        // open one, as in SnapshotPool<>.
        if (outer.IsGenericType) outer = outer.GetGenericTypeDefinition();
        if (foundation.Contains(outer)) return 1;
        // The foundation is looked up first, because its types share the namespace Swish.Engine
        // with layer 3. An unlisted namespace gives 0, which is never too high to be used but
        // makes a use of any listed layer a breach.
        return namespaceLayers.TryGetValue(outer.Namespace ?? "", out int layer) ? layer : 0;
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type, which is checked in its own turn.
    /// </summary>
    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static IEnumerable<Type> Uses(Type type)
    {
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(All)) yield return f.FieldType;
        foreach (var p in type.GetProperties(All)) yield return p.PropertyType;
        // Property accessors come along as methods, so their code is read here too.
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (method is MethodInfo info) yield return info.ReturnType;
            foreach (var parameter in method.GetParameters()) yield return parameter.ParameterType;
            foreach (var used in CodeUses(method)) yield return used;
        }
    }

    // The types and members that a method's code names.
    static IEnumerable<Type> CodeUses(MethodBase method)
    {
        // Abstract and extern methods have no body and so name nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, and resolving them needs the
        // arguments of both the type and the method.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            // 0xFE opens a two-byte instruction: FE 01 becomes the short 0xFE01 and moves the
            // position by 2, while a one-byte code such as 2A moves it by 1.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            // Without a known instruction the operand's size is unknown too, so the walk of this
            // method ends here.
            if (!opCodes.TryGetValue(value, out var op)) yield break;
            int size = OperandSize(op, il, i);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, i);
                Type? used = null;
                try
                {
                    // A member counts as a use of the type that declares it. A token that cannot
                    // be resolved is passed over.
                    used = module.ResolveMember(token, typeArgs, methodArgs) switch
                    {
                        Type t => t,
                        MemberInfo m => m.DeclaringType,
                        _ => null,
                    };
                }
                catch (ArgumentException) { }
                // Stands outside the try because C# allows no yield return in a try block that has
                // a catch.
                if (used != null) yield return used;
            }
            i += size;
        }
    }

    /// <summary>
    /// The bytes to skip after the instruction itself. A switch carries a count and then that many
    /// 4-byte targets, so three targets take 4 + 4 * 3 = 16 bytes; tokens, 32-bit numbers and long
    /// branches fall to the last case.
    /// </summary>
    static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
