using System.Reflection;
using System.Reflection.Emit;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// Reads the game's compiled code for the object templates it loads by folder and name: every call
/// of the resource loaders for a <see cref="SceneObject"/>, also through the game's own helpers that
/// pass their arguments on, whose folder and name are fixed strings (constants, or one of a few
/// constants chosen in the method). Names made at run time (ids, table values) are the tables'
/// business and are not seen here.
/// </summary>
public static class TemplateLoads
{
    /// <summary>What a stack slot or local may hold: some fixed strings, some of the method's own arguments, or something else.</summary>
    sealed class Value
    {
        public readonly HashSet<string> Strings = new(StringComparer.Ordinal);
        public readonly HashSet<int> Args = new();

        public static Value Other => new();
        public static Value Of(string s) { var v = new Value(); v.Strings.Add(s); return v; }
        public static Value Arg(int i) { var v = new Value(); v.Args.Add(i); return v; }

        /// <summary>Adds what <paramref name="other"/> may hold; true when that is more than before.</summary>
        public bool Merge(Value other)
        {
            int before = Strings.Count + Args.Count;
            Strings.UnionWith(other.Strings);
            Args.UnionWith(other.Args);
            return Strings.Count + Args.Count != before;
        }

        public Value Copy() { var v = new Value(); v.Merge(this); return v; }
    }

    /// <summary>A load whose folder and name are given by what two values may hold.</summary>
    sealed record Load(Value Folder, Value Name);

    internal static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>Every (folder, name) of a template the assembly's code loads by fixed strings.</summary>
    public static HashSet<(string Folder, string Name)> In(Assembly assembly)
    {
        var methods = assembly.GetTypes()
            .SelectMany(t => t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
            .Where(m => m.DeclaringType == m.ReflectedType && m.GetMethodBody() != null).ToList();
        // The game's helpers that pass an argument on to a loader, by what they pass.
        var loaders = new Dictionary<MethodBase, List<Load>>();
        var found = new HashSet<(string, string)>();
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var method in methods)
                foreach (var load in LoadsIn(method, loaders))
                {
                    // A blank name is a table's missing value standing in for none, not a name.
                    foreach (var folder in load.Folder.Strings)
                        foreach (var name in load.Name.Strings.Where(n => n.Length > 0))
                            found.Add((folder, name));
                    if (load.Folder.Args.Count + load.Name.Args.Count == 0) continue;
                    var known = loaders.TryGetValue(method, out var list) ? list : loaders[method] = new();
                    if (known.Any(k => Same(k, load))) continue;
                    known.Add(load);
                    changed = true;
                }
        }
        return found;
    }

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static bool Same(Load a, Load b) =>
        a.Folder.Strings.SetEquals(b.Folder.Strings) && a.Folder.Args.SetEquals(b.Folder.Args)
        && a.Name.Strings.SetEquals(b.Name.Strings) && a.Name.Args.SetEquals(b.Name.Args);

    /// <summary>The resource loaders themselves: a template asked for by folder and name.</summary>
    static bool IsLoader(MethodBase m) =>
        m is MethodInfo { IsGenericMethod: true } info && info.GetGenericArguments()[0] == typeof(SceneObject)
        && ((m.DeclaringType == typeof(ResourcesManager) && m.Name == nameof(ResourcesManager.LoadRes))
            || (m.DeclaringType == typeof(Resources) && m.Name == nameof(Resources.Load)));

    /// <summary>The loads of one method, its locals taken as whatever any of its stores puts in them.</summary>
    static List<Load> LoadsIn(MethodBase method, Dictionary<MethodBase, List<Load>> loaders)
    {
        var body = method.GetMethodBody()!;
        var il = body.GetILAsByteArray()!;
        var locals = new Dictionary<int, Value>();
        var loads = new List<Load>();
        bool localsGrew = true;
        while (localsGrew)
        {
            localsGrew = false;
            loads.Clear();
            var entry = new Dictionary<int, List<Value>> { [0] = new() };
            foreach (var clause in body.ExceptionHandlingClauses)
            {
                bool catches = clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter;
                entry[clause.HandlerOffset] = catches ? [Value.Other] : [];
                if (clause.Flags == ExceptionHandlingClauseOptions.Filter) entry[clause.FilterOffset] = [Value.Other];
            }
            var work = new Queue<int>(entry.Keys);
            var visits = new Dictionary<int, int>();
            while (work.Count > 0)
            {
                int at = work.Dequeue();
                // A loop's values settle in a few rounds; a method that keeps growing is cut off.
                if ((visits[at] = visits.GetValueOrDefault(at) + 1) > 20) continue;
                var stack = entry[at].Select(v => v.Copy()).ToList();
                foreach (var next in Step(method, il, at, stack, locals, loads, loaders, ref localsGrew))
                {
                    if (!entry.TryGetValue(next, out var known))
                    {
                        entry[next] = stack.Select(v => v.Copy()).ToList();
                        work.Enqueue(next);
                    }
                    else if (known.Count == stack.Count && known.Zip(stack).Aggregate(false, (grew, p) => p.First.Merge(p.Second) | grew))
                        work.Enqueue(next);
                }
            }
        }
        return loads;
    }

    /// <summary>Runs the straight stretch of code from <paramref name="at"/> and gives the offsets it goes on to.</summary>
    static List<int> Step(MethodBase method, byte[] il, int at, List<Value> stack, Dictionary<int, Value> locals,
        List<Load> loads, Dictionary<MethodBase, List<Load>> loaders, ref bool localsGrew)
    {
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int argBase = method.IsStatic ? 0 : 1;
        int pos = at;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            var op = Codes[value];
            pos += op.Size;
            int operandAt = pos;
            pos += OperandSize(op.OperandType, il, operandAt);
            int Int32() => BitConverter.ToInt32(il, operandAt);
            Value Pop()
            {
                if (stack.Count == 0) return Value.Other;
                var v = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                return v;
            }
            void Push(Value v) => stack.Add(v);

            if (op == OpCodes.Ldstr) Push(Value.Of(module.ResolveString(Int32())));
            else if (Arg(op, il, operandAt) is int arg) Push(Value.Arg(arg - argBase));
            else if (Local(op, il, operandAt, OpCodes.Ldloc, OpCodes.Ldloc_S, [OpCodes.Ldloc_0, OpCodes.Ldloc_1, OpCodes.Ldloc_2, OpCodes.Ldloc_3]) is int load)
                Push(locals.TryGetValue(load, out var held) ? held.Copy() : Value.Other);
            else if (Local(op, il, operandAt, OpCodes.Stloc, OpCodes.Stloc_S, [OpCodes.Stloc_0, OpCodes.Stloc_1, OpCodes.Stloc_2, OpCodes.Stloc_3]) is int store)
            {
                var stored = Pop();
                if (!locals.TryGetValue(store, out var held)) locals[store] = held = Value.Other;
                localsGrew |= held.Merge(stored);
            }
            else if (op == OpCodes.Dup) Push(stack[^1].Copy());
            else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
            {
                var callee = module.ResolveMethod(Int32(), typeArgs, methodArgs)!;
                int count = callee.GetParameters().Length + (callee.IsStatic || op == OpCodes.Newobj ? 0 : 1);
                var args = Enumerable.Range(0, count).Select(_ => Pop()).Reverse().ToList();
                int self = callee.IsStatic || op == OpCodes.Newobj ? 0 : 1;
                if (IsLoader(callee)) loads.Add(new Load(args[self], args[self + 1]));
                else if (loaders.TryGetValue(callee, out var passes))
                    foreach (var pass in passes) loads.Add(new Load(Through(pass.Folder, args, self), Through(pass.Name, args, self)));
                if (op == OpCodes.Newobj || (callee is MethodInfo info && info.ReturnType != typeof(void))) Push(Value.Other);
            }
            else
            {
                int pops = op == OpCodes.Ret ? (method is MethodInfo m && m.ReturnType != typeof(void) ? 1 : 0) : Pops(op.StackBehaviourPop);
                for (int i = 0; i < pops; i++) Pop();
                for (int i = 0; i < Pushes(op.StackBehaviourPush); i++) Push(Value.Other);
            }

            if (op.FlowControl == FlowControl.Return || op.FlowControl == FlowControl.Throw || op == OpCodes.Endfinally) return [];
            if (op == OpCodes.Leave || op == OpCodes.Leave_S)
            {
                stack.Clear();
                return [Target(op, il, operandAt, pos)];
            }
            if (op.FlowControl == FlowControl.Branch) return [Target(op, il, operandAt, pos)];
            if (op == OpCodes.Switch)
            {
                int n = Int32();
                return [.. Enumerable.Range(0, n).Select(i => pos + BitConverter.ToInt32(il, operandAt + 4 + 4 * i)), pos];
            }
            if (op.FlowControl == FlowControl.Cond_Branch) return [Target(op, il, operandAt, pos), pos];
        }
        return [];
    }

    /// <summary>What a helper's argument slots stand for at one call: the caller's values put in for them.</summary>
    static Value Through(Value pass, List<Value> args, int self)
    {
        var v = new Value();
        v.Strings.UnionWith(pass.Strings);
        foreach (var i in pass.Args)
            if (i + self >= 0 && i + self < args.Count) v.Merge(args[i + self]);
        return v;
    }

    static int Target(OpCode op, byte[] il, int operandAt, int next) =>
        next + (op.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)il[operandAt] : BitConverter.ToInt32(il, operandAt));

    static int? Arg(OpCode op, byte[] il, int operandAt)
    {
        if (op == OpCodes.Ldarg_0) return 0;
        if (op == OpCodes.Ldarg_1) return 1;
        if (op == OpCodes.Ldarg_2) return 2;
        if (op == OpCodes.Ldarg_3) return 3;
        if (op == OpCodes.Ldarg_S) return il[operandAt];
        if (op == OpCodes.Ldarg) return BitConverter.ToUInt16(il, operandAt);
        return null;
    }

    static int? Local(OpCode op, byte[] il, int operandAt, OpCode wide, OpCode shortForm, OpCode[] numbered)
    {
        int i = Array.IndexOf(numbered, op);
        if (i >= 0) return i;
        if (op == shortForm) return il[operandAt];
        if (op == wide) return BitConverter.ToUInt16(il, operandAt);
        return null;
    }

    internal static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    static int Pops(StackBehaviour b) => b switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_pop1 or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref => 3,
        _ => 2,
    };

    static int Pushes(StackBehaviour b) => b switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };
}
