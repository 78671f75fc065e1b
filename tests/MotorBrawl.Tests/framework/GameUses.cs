using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace MotorBrawl.Tests;

/// <summary>A piece of the game's code: its (outermost) type and the folder area its source is in.</summary>
sealed record CodeUser(Type Type, string Area);

/// <summary>
/// Every use a type of the compiled game makes of another (base, interfaces, fields, properties,
/// signatures, locals, catch types, method bodies) and every call its code makes, with the source
/// folder it is written in. A type's code belongs to the folders of the source files its methods
/// come from (the portable PDB beside the assembly), so the arena's sub-folders, which share one
/// namespace, are told apart; lambdas and iterators count for the type they are written in.
/// Constants are copied into the code that reads them by the compiler, so their uses are not seen.
/// </summary>
sealed class GameUses
{
    /// <summary>The game, read once for every test that asks.</summary>
    public static readonly Lazy<GameUses> Game = new(() => new GameUses(typeof(Main).Assembly));

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    // The PDB's record of the source files of a type that has no method bodies.
    static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    readonly Assembly game;
    readonly Dictionary<int, string> methodFolders = new();
    readonly Dictionary<Type, HashSet<string>> typeAreas = new();
    readonly HashSet<(CodeUser User, Type Used)> uses = new();
    readonly HashSet<(Type User, string Folder, MethodBase Called)> calls = new();

    GameUses(Assembly game)
    {
        this.game = game;
        ReadSources();
        var types = game.GetTypes();
        foreach (var type in types)
            foreach (var m in Methods(type))
                if (methodFolders.TryGetValue(m.MetadataToken, out var folder)) AreasOf(Outer(type)).Add(AreaOf(folder));
        foreach (var type in types) ReadType(type);
    }

    /// <summary>Each use by code that <paramref name="user"/> picks of a type in an area that <paramref name="used"/> picks, except the <paramref name="known"/> ones.</summary>
    public List<string> Find(Func<CodeUser, bool> user, Func<string, bool> used, IReadOnlySet<(Type, Type)>? known = null) =>
        uses.Where(u => user(u.User) && AreasOf(u.Used).Any(used) && known?.Contains((u.User.Type, u.Used)) != true)
            .Select(u => $"{u.User.Type.FullName} ({u.User.Area}) uses {u.Used.FullName} ({string.Join(", ", AreasOf(u.Used))})")
            .Distinct().Order().ToList();

    /// <summary>The types that call <paramref name="callee"/>, each with the source folder of the call (below <c>src/MotorBrawl/</c>).</summary>
    public List<string> CallersOf(MethodBase callee, Func<string, bool> folder) =>
        calls.Where(c => c.Called.Module == callee.Module && c.Called.MetadataToken == callee.MetadataToken && folder(c.Folder))
            .Select(c => $"{c.User.FullName} ({c.Folder})").Distinct().Order().ToList();

    public HashSet<string> AreasOf(Type type) => typeAreas.TryGetValue(type, out var set) ? set : typeAreas[type] = new();

    /// <summary>The folder of a source path below the game's root.</summary>
    static string FolderOf(string document)
    {
        const string Root = "/src/MotorBrawl/";
        var rest = document.Replace('\\', '/');
        rest = rest[(rest.LastIndexOf(Root, StringComparison.Ordinal) + Root.Length)..];
        int slash = rest.LastIndexOf('/');
        return slash < 0 ? "" : rest[..slash];
    }

    /// <summary>The area of a folder: the top folder, and for the arena its sub-folder.</summary>
    static string AreaOf(string folder)
    {
        var parts = folder.Split('/');
        return parts[0] == "arena" && parts.Length > 1 ? "arena/" + parts[1] : parts[0];
    }

    void ReadSources()
    {
        var pdbPath = Path.ChangeExtension(game.Location, ".pdb");
        using var stream = File.OpenRead(pdbPath);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var pdb = provider.GetMetadataReader();
        string Document(DocumentHandle d) => FolderOf(pdb.GetString(pdb.GetDocument(d).Name));

        foreach (var handle in pdb.MethodDebugInformation)
        {
            var info = pdb.GetMethodDebugInformation(handle);
            var doc = info.Document.IsNil ? info.GetSequencePoints().Select(s => s.Document).FirstOrDefault() : info.Document;
            if (!doc.IsNil) methodFolders[0x06000000 | MetadataTokens.GetRowNumber(handle)] = Document(doc);
        }
        var module = game.ManifestModule;
        foreach (var handle in pdb.CustomDebugInformation)
        {
            var info = pdb.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDocuments) continue;
            var type = Outer(module.ResolveType(MetadataTokens.GetToken(info.Parent)));
            var blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0) AreasOf(type).Add(AreaOf(Document(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()))));
        }
    }

    static Type Outer(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    static List<MethodBase> Methods(Type type) => type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)).ToList();

    void ReadType(Type type)
    {
        var outer = Outer(type);
        var methods = Methods(type);
        if (AreasOf(outer).Count == 0) return;
        // What the type declares counts for every folder its code is in.
        var declared = new List<Type?> { type.BaseType };
        declared.AddRange(type.GetInterfaces());
        declared.AddRange(type.GetFields(All).Select(f => f.FieldType));
        declared.AddRange(type.GetProperties(All).Select(p => p.PropertyType));
        foreach (var area in AreasOf(outer).ToList())
            foreach (var t in declared) Use(new CodeUser(outer, area), t);
        foreach (var m in methods)
        {
            var users = methodFolders.TryGetValue(m.MetadataToken, out var own)
                ? new List<CodeUser> { new(outer, AreaOf(own)) }
                : AreasOf(outer).Select(a => new CodeUser(outer, a)).ToList();
            foreach (var user in users) ReadMethod(user, own ?? user.Area, m);
        }
    }

    void ReadMethod(CodeUser user, string folder, MethodBase method)
    {
        if (method is MethodInfo info) Use(user, info.ReturnType);
        foreach (var p in method.GetParameters()) Use(user, p.ParameterType);
        var body = method.GetMethodBody();
        if (body == null) return;
        foreach (var local in body.LocalVariables) Use(user, local.LocalType);
        foreach (var clause in body.ExceptionHandlingClauses)
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause) Use(user, clause.CatchType);
        var il = body.GetILAsByteArray()!;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int pos = 0;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            var op = TemplateLoads.Codes[value];
            pos += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, pos), typeArgs, methodArgs);
                switch (member)
                {
                    case Type t: Use(user, t); break;
                    case MethodBase m:
                        Use(user, m.DeclaringType);
                        if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Use(user, a);
                        calls.Add((user.Type, folder, m));
                        break;
                    case FieldInfo f: Use(user, f.DeclaringType); Use(user, f.FieldType); break;
                }
            }
            pos += TemplateLoads.OperandSize(op.OperandType, il, pos);
        }
    }

    void Use(CodeUser user, Type? type)
    {
        if (type == null || type.IsGenericParameter) return;
        if (type.HasElementType) { Use(user, type.GetElementType()); return; }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments()) Use(user, a);
            type = type.GetGenericTypeDefinition();
        }
        if (type.Assembly != game) return;
        var used = Outer(type);
        if (used != user.Type) uses.Add((user, used));
    }
}
