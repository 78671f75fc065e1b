using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// Which subsystem of the game may use which, read from the compiled game. A type's code belongs to
/// the folders of the source files its methods come from (the portable PDB beside the assembly), so
/// the arena's sub-folders, which share one namespace, are told apart; lambdas and iterators count
/// for the type they are written in. Constants are copied into the code that reads them by the
/// compiler, so their uses are not seen.
/// </summary>
public class LayeringTests
{
    static readonly Lazy<GameUses> Uses = new(() => new GameUses(typeof(Main).Assembly));

    static readonly string[] OutsideTheFight = { "screens", "arena/lobby", "arena/garage", "arena/results", "arena/fade" };

    /// <summary>The framework types that may reach into the other subsystems, each with its reason.</summary>
    static readonly Dictionary<Type, string> FrameworkDoors = new()
    {
        [typeof(GameBoot)] = "start-up: builds the scene with every subsystem's managers",
        [typeof(Main)] = "start-up: opens the first panels and starts the battle builder",
        [typeof(ModelManager)] = "panel registry: registers each panel's model",
        [typeof(PlayerDataManager)] = "saved-data writer: saves the records the arena and the guide own",
    };

    /// <summary>The framework's reaches of today outside those doors, kept in sight until they move.</summary>
    static readonly HashSet<(Type User, Type Used)> FrameworkBreaches = new()
    {
        (typeof(ItemManager), typeof(CarCard)), // the garage's cards are kept by the lookup manager
        (typeof(ItemManager), typeof(CarItem)),
        (typeof(ItemManager), typeof(WeaponItem)),
        (typeof(EarningsPercent), typeof(RewardMath)), // the earnings bonus scales through the screens' reward rounding
    };

    [Theory]
    [InlineData(typeof(SawWeapon), "weapons")]
    [InlineData(typeof(UIArenaView), "arena/lobby")]
    [InlineData(typeof(ArenaCombatManager), "arena/combat")]
    [InlineData(typeof(TheInjuryType), "battle")]
    [InlineData(typeof(WinnerStatus), "arena/combat")]
    [InlineData(typeof(CarBodyParts), "battle, opponents")]
    public void EachTypeIsPlacedByTheFoldersOfItsSource(Type type, string areas) =>
        Assert.Equal(areas, string.Join(", ", Uses.Value.AreasOf(type).Order()));

    [Fact]
    public void WeaponsAndOpponentsUseNoPanelOutsideTheFight()
    {
        var wrong = Uses.Value.Find(user => user.Area is "weapons" or "opponents", used => OutsideTheFight.Contains(used));
        Assert.True(wrong.Count == 0, "weapons and opponents reach panels outside the fight:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheFrameworkReachesTheOtherSubsystemsOnlyThroughItsStartUpPanelRegistryAndSavedDataWriter()
    {
        var wrong = Uses.Value.Find(user => user.Area == "framework" && !FrameworkDoors.ContainsKey(user.Type), used => used != "framework",
            FrameworkBreaches);
        Assert.True(wrong.Count == 0, "the framework reaches other subsystems from elsewhere:\n" + string.Join("\n", wrong));
    }

    /// <summary>The excused reaches are still found when not excused: the walk sees uses, and no excuse outlives its reach.</summary>
    [Fact]
    public void EveryExcusedReachOfTheFrameworkIsStillFound()
    {
        var found = Uses.Value.Find(user => user.Area == "framework" && !FrameworkDoors.ContainsKey(user.Type), used => used != "framework");
        Assert.All(FrameworkBreaches, b => Assert.Contains(found, f => f.StartsWith(b.User.FullName + " (") && f.Contains(" uses " + b.Used.FullName + " (")));
    }

    /// <summary>A piece of the game's code: its (outermost) type and the folder area its source is in.</summary>
    sealed record User(Type Type, string Area);

    sealed class GameUses
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // The PDB's record of the source files of a type that has no method bodies.
        static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

        readonly Assembly game;
        readonly Dictionary<int, string> methodAreas = new();
        readonly Dictionary<Type, HashSet<string>> typeAreas = new();
        readonly HashSet<(User User, Type Used)> uses = new();

        public GameUses(Assembly game)
        {
            this.game = game;
            ReadSources();
            var types = game.GetTypes();
            foreach (var type in types)
                foreach (var m in Methods(type))
                    if (methodAreas.TryGetValue(m.MetadataToken, out var area)) AreasOf(Outer(type)).Add(area);
            foreach (var type in types) ReadType(type);
        }

        /// <summary>Each use by code that <paramref name="user"/> picks of a type in an area that <paramref name="used"/> picks, except the <paramref name="known"/> ones.</summary>
        public List<string> Find(Func<User, bool> user, Func<string, bool> used, IReadOnlySet<(Type, Type)>? known = null) =>
            uses.Where(u => user(u.User) && AreasOf(u.Used).Any(used) && known?.Contains((u.User.Type, u.Used)) != true)
                .Select(u => $"{u.User.Type.FullName} ({u.User.Area}) uses {u.Used.FullName} ({string.Join(", ", AreasOf(u.Used))})")
                .Distinct().Order().ToList();

        /// <summary>The folder area of a source path: the top folder, and for the arena its sub-folder.</summary>
        static string AreaOf(string document)
        {
            const string Root = "/src/MotorBrawl/";
            var rest = document.Replace('\\', '/');
            rest = rest[(rest.LastIndexOf(Root, StringComparison.Ordinal) + Root.Length)..];
            var parts = rest.Split('/');
            return parts[0] == "arena" && parts.Length > 2 ? "arena/" + parts[1] : parts[0];
        }

        void ReadSources()
        {
            var pdbPath = Path.ChangeExtension(game.Location, ".pdb");
            using var stream = File.OpenRead(pdbPath);
            using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
            var pdb = provider.GetMetadataReader();
            string Document(DocumentHandle d) => AreaOf(pdb.GetString(pdb.GetDocument(d).Name));

            foreach (var handle in pdb.MethodDebugInformation)
            {
                var info = pdb.GetMethodDebugInformation(handle);
                var doc = info.Document.IsNil ? info.GetSequencePoints().Select(s => s.Document).FirstOrDefault() : info.Document;
                if (!doc.IsNil) methodAreas[0x06000000 | MetadataTokens.GetRowNumber(handle)] = Document(doc);
            }
            var module = game.ManifestModule;
            foreach (var handle in pdb.CustomDebugInformation)
            {
                var info = pdb.GetCustomDebugInformation(handle);
                if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDocuments) continue;
                var type = Outer(module.ResolveType(MetadataTokens.GetToken(info.Parent)));
                var blob = pdb.GetBlobReader(info.Value);
                while (blob.RemainingBytes > 0) AreasOf(type).Add(Document(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())));
            }
        }

        static Type Outer(Type t)
        {
            while (t.DeclaringType != null) t = t.DeclaringType;
            return t;
        }

        public HashSet<string> AreasOf(Type type) => typeAreas.TryGetValue(type, out var set) ? set : typeAreas[type] = new();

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
                foreach (var t in declared) Use(new User(outer, area), t);
            foreach (var m in methods)
            {
                var users = methodAreas.TryGetValue(m.MetadataToken, out var own)
                    ? new List<User> { new(outer, own) }
                    : AreasOf(outer).Select(a => new User(outer, a)).ToList();
                foreach (var user in users) ReadMethod(user, m);
            }
        }

        void ReadMethod(User user, MethodBase method)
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
                            break;
                        case FieldInfo f: Use(user, f.DeclaringType); Use(user, f.FieldType); break;
                    }
                }
                pos += TemplateLoads.OperandSize(op.OperandType, il, pos);
            }
        }

        void Use(User user, Type? type)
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
}
