/*
 * Guards the direction of dependencies between the engine, the game's rules and its scene
 * builders. The engine test uses reflection alone, while the others open the game's dll and the
 * pdb beside it through GameImage. GameImage picks methods and types by source path and yields the
 * names they mention, and NameProvider turns each metadata handle or signature into text that the
 * tests search for a namespace. The names are produced lazily from open files, so a GameImage must
 * not be disposed before its enumeration ends.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Delvemore.Tests;

/// <summary>
/// Which way the code's arrows point. The engine knows nothing of the game; the rules components
/// (the game's Scrips and fieldobjects folders) are handed what they need by the scene builders and
/// never reach back into them. Both are read from the built assemblies as the compiler resolved
/// every name, and the game's debug symbols tell which source file each method came from.
/// </summary>
public class LayeringTests
{
    [Fact]
    public void TheEngineReferencesNothingOfTheGame()
    {
        Assembly engine = typeof(Platform.Engine).Assembly;
        // Pins the assembly under test: if the Engine type moved into another assembly, the checks
        // below would be looking at the wrong one.
        Assert.Equal("Delvemore.Engine", engine.GetName().Name);
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name.StartsWith("Delvemore", StringComparison.Ordinal));
        // The namespace must be Delvemore.Platform itself or start with it and a dot, so a name
        // such as Delvemore.PlatformTools would fail. Types without a namespace are passed over.
        Assert.DoesNotContain(engine.GetTypes(), t => t.Namespace != null && t.Namespace != "Delvemore.Platform" && !t.Namespace.StartsWith("Delvemore.Platform.", StringComparison.Ordinal));
    }

    [Fact]
    public void NoRulesComponentNamesATypeOfTheSceneBuilders()
    {
        // A set, because one method can name the same type many times. Sorting keeps the failure
        // message in a steady order.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        using var game = new GameImage(typeof(GameData).Assembly.Location);
        foreach ((string where, string name) in game.NamesInRulesFiles())
            if (name.Contains("Delvemore.Scene.", StringComparison.Ordinal)) found.Add(where + " names " + name);
        // Comparing the count, with the joined list as message, reports all the offending places
        // in one run and not just the first.
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void TheReaderSeesTheBuildersThemselvesNamingTheirOwnTypes()
    {
        // The check above is only as good as its reader: the builders' own files must show up as
        // naming scene types, and the rules files as naming the game's components.
        using var game = new GameImage(typeof(GameData).Assembly.Location);
        // Contains is used because a scene type may sit inside a longer name, such as a generic
        // argument, an array or a method signature.
        Assert.Contains(game.NamesIn(GameImage.IsBuilderFile), n => n.name.Contains("Delvemore.Scene.SceneBuilder", StringComparison.Ordinal));
        Assert.Contains(game.NamesInRulesFiles(), n => n.where.StartsWith("Delvemore.RockMechanics.", StringComparison.Ordinal) && n.name.Contains("Delvemore.ObjectPool", StringComparison.Ordinal));
    }

    /// <summary>The game's metadata and debug symbols: every type a method's code, signature or locals name.</summary>
    sealed class GameImage : IDisposable
    {
        /// <summary>
        /// Must stay open as long as md is in use: the metadata and the method bodies are read from
        /// it on demand.
        /// </summary>
        readonly PEReader pe;
        readonly MetadataReader md;
        readonly MetadataReaderProvider pdbProvider;
        readonly MetadataReader pdb;
        readonly NameProvider names;

        public GameImage(string dll)
        {
            pe = new PEReader(File.OpenRead(dll));
            md = pe.GetMetadataReader();
            // The symbols must be a portable pdb with the dll's name in the same folder. If it is
            // missing, opening it throws and the test fails, where an empty result would have let
            // the layering check pass.
            pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(dll, ".pdb")));
            pdb = pdbProvider.GetMetadataReader();
            names = new NameProvider(md);
        }

        /// <summary>
        /// The reader and the provider each own the file stream they were given, so disposing them
        /// closes both files.
        /// </summary>
        public void Dispose()
        {
            pdbProvider.Dispose();
            pe.Dispose();
        }

        /// <summary>
        /// Turns backslashes into slashes, so that paths recorded on Windows match the same folder
        /// tests.
        /// </summary>
        static string Folder(string path) => path.Replace('\\', '/');

        public static bool IsRulesFile(string path) => Folder(path).Contains("/src/Delvemore/Scrips/") || Folder(path).Contains("/src/Delvemore/fieldobjects/");

        public static bool IsBuilderFile(string path) => Folder(path).Contains("/src/Delvemore/scene/");

        public IEnumerable<(string where, string name)> NamesInRulesFiles() => NamesIn(IsRulesFile);

        /// <summary>
        /// Works in two passes. The first takes the methods whose source file passes the filter,
        /// yields the types in their signatures, locals and instructions, and remembers the
        /// declaring types. The second yields base types, interfaces and field types for those
        /// types, and for types without method bodies that the symbols place in a matching file. A
        /// type spread over several files counts as soon as one of them matches.
        /// </summary>
        public IEnumerable<(string where, string name)> NamesIn(Func<string, bool> file)
        {
            var typesInFiles = new HashSet<TypeDefinitionHandle>();
            foreach (MethodDefinitionHandle mh in md.MethodDefinitions)
            {
                MethodDefinition m = md.GetMethodDefinition(mh);
                string doc = DocumentOf(mh);
                // A method without a document in the symbols can't be placed in a folder, so it is
                // skipped here.
                if (doc == null || !file(doc)) continue;
                typesInFiles.Add(m.GetDeclaringType());
                string where = names.TypeName(m.GetDeclaringType()) + "." + md.GetString(m.Name);
                yield return (where, m.DecodeSignature(names, null).ReturnType);
                foreach (string p in m.DecodeSignature(names, null).ParameterTypes) yield return (where, p);
                // An address of 0 means that there is no body, as with abstract methods, so only
                // the signature has names to give.
                if (m.RelativeVirtualAddress == 0) continue;
                MethodBodyBlock body = pe.GetMethodBody(m.RelativeVirtualAddress);
                // The handle is nil when a method declares no locals, and must not be looked up
                // then.
                if (!body.LocalSignature.IsNil)
                    foreach (string l in md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null)) yield return (where, l);
                foreach (string n in TokensOf(body.GetILBytes())) yield return (where, n);
            }
            foreach (TypeDefinitionHandle th in md.TypeDefinitions)
            {
                // A type already found through one of its methods needs no second look in the
                // symbols.
                if (!typesInFiles.Contains(th) && !TypeDocuments(th).Any(file)) continue;
                TypeDefinition t = md.GetTypeDefinition(th);
                string where = names.TypeName(th);
                if (!t.BaseType.IsNil) yield return (where, names.NameOf(t.BaseType));
                foreach (InterfaceImplementationHandle ih in t.GetInterfaceImplementations())
                    yield return (where, names.NameOf(md.GetInterfaceImplementation(ih).Interface));
                foreach (FieldDefinitionHandle fh in t.GetFields())
                    yield return (where + "." + md.GetString(md.GetFieldDefinition(fh).Name), md.GetFieldDefinition(fh).DecodeSignature(names, null));
            }
        }

        /// <summary>
        /// The symbols store a single document for a method whose sequence points all lie in one
        /// file. The field is nil when they span several files, and then the first point's file
        /// stands for the method. Without any points the result is null.
        /// </summary>
        string DocumentOf(MethodDefinitionHandle mh)
        {
            MethodDebugInformation info = pdb.GetMethodDebugInformation(mh);
            if (!info.Document.IsNil) return pdb.GetString(pdb.GetDocument(info.Document).Name);
            foreach (SequencePoint sp in info.GetSequencePoints())
                return pdb.GetString(pdb.GetDocument(sp.Document).Name);
            return null;
        }

        // Types with no method body of their own are placed by their files in the symbols.
        static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

        IEnumerable<string> TypeDocuments(TypeDefinitionHandle th)
        {
            foreach (CustomDebugInformationHandle ch in pdb.GetCustomDebugInformation(th))
            {
                CustomDebugInformation cdi = pdb.GetCustomDebugInformation(ch);
                // A type can carry other kinds of custom debug information, whose blobs have a
                // different layout and must not be read as document numbers.
                if (pdb.GetGuid(cdi.Kind) != TypeDefinitionDocuments) continue;
                BlobReader r = pdb.GetBlobReader(cdi.Value);
                // The blob is a run of compressed document row numbers with no count in front, so
                // reading goes on until it is used up. The bytes 03 05, for example, give
                // documents 3 and 5.
                while (r.RemainingBytes > 0)
                    yield return pdb.GetString(pdb.GetDocument(MetadataTokens.DocumentHandle(r.ReadCompressedInteger())).Name);
            }
        }

        /// <summary>
        /// Maps each opcode to its operand type, taken from the runtime's own OpCodes fields.
        /// Two-byte opcodes have values from 0xFE00 up, which are negative as a short: ceq, FE 01,
        /// has the key -511.
        /// </summary>
        static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)).ToDictionary(o => o.Value, o => o.OperandType);

        /// <summary>
        /// Walks the instructions one by one and yields a name for each type, field or method
        /// token. Each case must advance by the operand's exact size, or the next read would start
        /// in the middle of an instruction and take operand bytes for an opcode.
        /// </summary>
        IEnumerable<string> TokensOf(byte[] il)
        {
            int i = 0;
            while (i < il.Length)
            {
                // The cast to short gives the same negative number as the table's key for a
                // two-byte opcode.
                short code = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
                i += il[i] == 0xFE ? 2 : 1;
                switch (Operands[code])
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar: i += 1; break;
                    case OperandType.InlineVar: i += 2; break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR: i += 8; break;
                    // A switch holds a 32-bit count followed by that many 32-bit targets: a count
                    // of 3 takes 4 + 4 * 3 = 16 bytes.
                    case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineType:
                    case OperandType.InlineTok:
                        // A token is four bytes, with the table in the top byte and the row in the
                        // other three, and it converts straight to a handle.
                        yield return names.NameOf(MetadataTokens.EntityHandle(BitConverter.ToInt32(il, i)));
                        i += 4;
                        break;
                    default: i += 4; break; // branch targets, 32-bit numbers, strings, call-site signatures
                }
            }
        }
    }

    /// <summary>Full names of the types a handle or signature mentions, generic arguments included.</summary>
    sealed class NameProvider : ISignatureTypeProvider<string, object>
    {
        readonly MetadataReader md;

        public NameProvider(MetadataReader md) => this.md = md;

        /// <summary>
        /// A nested type has no namespace of its own in the metadata, so the name is built from the
        /// outermost type inwards: B inside N.A becomes N.A+B. Without this a search by namespace
        /// would miss nested types.
        /// </summary>
        public string TypeName(TypeDefinitionHandle h)
        {
            TypeDefinition t = md.GetTypeDefinition(h);
            TypeDefinitionHandle outer = t.GetDeclaringType();
            return outer.IsNil ? Join(md.GetString(t.Namespace), md.GetString(t.Name)) : TypeName(outer) + "+" + md.GetString(t.Name);
        }

        /// <summary>
        /// For a referenced type the nesting is found through its resolution scope, which is the
        /// enclosing type's reference. Any other scope means a top-level type.
        /// </summary>
        string TypeName(TypeReferenceHandle h)
        {
            TypeReference t = md.GetTypeReference(h);
            return t.ResolutionScope.Kind == HandleKind.TypeReference
                ? TypeName((TypeReferenceHandle)t.ResolutionScope) + "+" + md.GetString(t.Name)
                : Join(md.GetString(t.Namespace), md.GetString(t.Name));
        }

        /// <summary>
        /// Leaves out the dot for an empty namespace, so the name does not start with one.
        /// </summary>
        static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

        /// <summary>A type, field or method token: the types it names (a member's declaring type and signature).</summary>
        public string NameOf(EntityHandle h)
        {
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition: return TypeName((TypeDefinitionHandle)h);
                case HandleKind.TypeReference: return TypeName((TypeReferenceHandle)h);
                // Constructed types such as generic instances and arrays are stored as signatures,
                // so decoding them brings in the type arguments too.
                case HandleKind.TypeSpecification: return md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null);
                case HandleKind.FieldDefinition:
                    FieldDefinition f = md.GetFieldDefinition((FieldDefinitionHandle)h);
                    // The field's own name is left out, because only the types count here: the
                    // declaring type and the field's type.
                    return TypeName(f.GetDeclaringType()) + "::" + f.DecodeSignature(this, null);
                case HandleKind.MethodDefinition:
                    MethodDefinition m = md.GetMethodDefinition((MethodDefinitionHandle)h);
                    return TypeName(m.GetDeclaringType()) + "::" + Signature(m.DecodeSignature(this, null));
                case HandleKind.MemberReference:
                    MemberReference r = md.GetMemberReference((MemberReferenceHandle)h);
                    // A member that belongs to a module has no declaring type to name. Other
                    // parents go back through NameOf, which also handles a generic parent.
                    string parent = r.Parent.Kind == HandleKind.ModuleReference ? "" : NameOf(r.Parent);
                    return parent + "::" + (r.GetKind() == MemberReferenceKind.Field ? r.DecodeFieldSignature(this, null) : Signature(r.DecodeMethodSignature(this, null)));
                case HandleKind.MethodSpecification:
                    MethodSpecification s = md.GetMethodSpecification((MethodSpecificationHandle)h);
                    // The type arguments are appended to the generic method's name, so a type that
                    // appears only between the angle brackets of a call is still found.
                    return NameOf(s.Method) + "<" + string.Join(",", s.DecodeSignature(this, null)) + ">";
                // Other kinds name no type here, and the kind's own text keeps the result from
                // being null.
                default: return h.Kind.ToString();
            }
        }

        static string Signature(MethodSignature<string> s) => s.ReturnType + "(" + string.Join(",", s.ParameterTypes) + ")";

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => TypeName(handle);
        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => TypeName(handle);
        public string GetTypeFromSpecification(MetadataReader reader, object genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => NameOf(handle);
        public string GetSZArrayType(string elementType) => elementType + "[]";
        /// <summary>
        /// Rank 2 gives one comma, so the name ends in [,].
        /// </summary>
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[" + new string(',', shape.Rank - 1) + "]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetPointerType(string elementType) => elementType + "*";
        public string GetPinnedType(string elementType) => elementType;
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType + "<" + string.Join(",", typeArguments) + ">";
        /// <summary>
        /// Type parameters stay as their position, !0 for a type's and !!0 for a method's, because
        /// the callers pass null as the generic context.
        /// </summary>
        public string GetGenericTypeParameter(object genericContext, int index) => "!" + index;
        public string GetGenericMethodParameter(object genericContext, int index) => "!!" + index;
        public string GetFunctionPointerType(MethodSignature<string> signature) => "method " + Signature(signature);
        /// <summary>
        /// Keeps the modifier beside the type, since a modifier is itself a type that the signature
        /// names.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType + " modifier " + modifier;
    }
}
