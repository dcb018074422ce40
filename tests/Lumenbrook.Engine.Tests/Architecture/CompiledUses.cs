using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Emit;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The types of a compilation's own sources that each file's compiled code names, as the compiler emits it, unoptimised,
/// with its portable debug information: every type, method and field that an instruction of a method body names (the type
/// that declares the member, the types of a method's parameters, and every type that an instantiation gives it), and the
/// types of the body's locals and of those that it catches. This is the code that the compiler writes for the file as well
/// as what the file says: the calls that a pattern, a collection expression, an awaited loop or an implicit index stands
/// for, and the arguments that a call leaves out, even in a constructor that the compiler writes. An instruction is the
/// file's that the debug information puts it in, so that a lambda, a local function, an iterator or an async method is
/// read in the file that holds it. Code of a type of the sources that the debug information puts in no file is the state
/// machine's, for the method that starts one, or else the first file's of the type (an implicit constructor, a record's
/// equality): the compiler writes it for the type as a whole.
/// </summary>
internal sealed class CompiledUses
{
    private readonly Compilation compilation;
    private readonly PEReader image;
    private readonly MetadataReader metadata;
    private readonly MetadataReader debug;
    private readonly Dictionary<MethodDefinitionHandle, MethodDefinitionHandle> stateMachineOf = [];
    private readonly Dictionary<TypeDefinitionHandle, INamedTypeSymbol?> sources = [];
    private readonly Dictionary<string, HashSet<INamedTypeSymbol>> found = [];

    private CompiledUses(Compilation compilation, PEReader image, MetadataReader debug)
    {
        this.compilation = compilation;
        this.image = image;
        metadata = image.GetMetadataReader();
        this.debug = debug;
        foreach (var moveNext in debug.MethodDebugInformation)
        {
            var kickoff = debug.GetMethodDebugInformation(moveNext).GetStateMachineKickoffMethod();
            if (!kickoff.IsNil)
            {
                stateMachineOf[kickoff] = moveNext.ToDefinitionHandle();
            }
        }
    }

    /// <summary>What each file's compiled code uses, by the file's path.</summary>
    public static IEnumerable<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> OfEachFile(Compilation compilation)
    {
        var (image, debug) = Emit(compilation);
        using var imageReader = new PEReader(image);
        using var debugReader = MetadataReaderProvider.FromPortablePdbImage(debug);
        var uses = new CompiledUses(compilation, imageReader, debugReader.GetMetadataReader());
        foreach (var method in uses.metadata.MethodDefinitions)
        {
            uses.Read(method);
        }

        return [.. uses.found.Select(file => (file.Key, (IReadOnlyCollection<INamedTypeSymbol>)file.Value))];
    }

    private static (ImmutableArray<byte> Image, ImmutableArray<byte> Debug) Emit(Compilation compilation)
    {
        using var image = new MemoryStream();
        using var debug = new MemoryStream();
        var emitted = compilation.Emit(image, debug, options: new EmitOptions(debugInformationFormat: DebugInformationFormat.PortablePdb));
        if (!emitted.Success)
        {
            throw new InvalidOperationException($"{ProjectBuild.NameOf(compilation)} does not compile:\n{string.Join("\n", emitted.Diagnostics)}");
        }

        return ([.. image.ToArray()], [.. debug.ToArray()]);
    }

    private void Read(MethodDefinitionHandle handle)
    {
        var method = metadata.GetMethodDefinition(handle);
        var places = method.RelativeVirtualAddress == 0 ? [] : Places(handle);
        if (places.Count == 0)
        {
            return;
        }

        var body = image.GetMethodBody(method.RelativeVirtualAddress);
        foreach (var (offset, token) in InstructionTokens.Of(body))
        {
            Add(FileAt(places, offset), TypesOf(token));
        }

        if (!body.LocalSignature.IsNil)
        {
            var locals = metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(SignatureTypes.Provider, null);
            Add(places[0].Path, locals.SelectMany(local => local));
        }

        foreach (var region in body.ExceptionRegions.Where(region => region.Kind == ExceptionRegionKind.Catch))
        {
            Add(FileAt(places, region.HandlerOffset), TypesOf(region.CatchType));
        }
    }

    /// <summary>The file that each part of a method's code lies in, from the offset where the part starts.</summary>
    private List<(int Offset, string Path)> Places(MethodDefinitionHandle method)
    {
        List<(int Offset, string Path)> points =
            [.. debug.GetMethodDebugInformation(method).GetSequencePoints().Select(point => (point.Offset, PathOf(point.Document)))];
        if (points.Count > 0)
        {
            return points;
        }

        var file = stateMachineOf.TryGetValue(method, out var moveNext)
            ? Places(moveNext).Select(place => place.Path).FirstOrDefault()
            : FirstFileOf(metadata.GetMethodDefinition(method).GetDeclaringType());
        return file is null ? [] : [(0, file)];
    }

    private string PathOf(DocumentHandle document) => debug.GetString(debug.GetDocument(document).Name);

    private string? FirstFileOf(TypeDefinitionHandle type) =>
        Source(type)?.DeclaringSyntaxReferences.Select(reference => reference.SyntaxTree.FilePath).Where(Folders.IsOwn).Order(StringComparer.Ordinal).FirstOrDefault();

    /// <summary>The file of the last part that starts at or before the offset, or of the first part for code before them all.</summary>
    private static string FileAt(List<(int Offset, string Path)> places, int offset) =>
        places.LastOrDefault(place => place.Offset <= offset, places[0]).Path;

    private IEnumerable<TypeDefinitionHandle> TypesOf(EntityHandle token) => token.Kind switch
    {
        HandleKind.TypeDefinition => [(TypeDefinitionHandle)token],
        HandleKind.TypeSpecification => metadata.GetTypeSpecification((TypeSpecificationHandle)token).DecodeSignature(SignatureTypes.Provider, null),
        HandleKind.MethodDefinition => TypesOfMethod(metadata.GetMethodDefinition((MethodDefinitionHandle)token)),
        HandleKind.FieldDefinition => [metadata.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType()],
        HandleKind.MemberReference => TypesOfMember(metadata.GetMemberReference((MemberReferenceHandle)token)),
        HandleKind.MethodSpecification => TypesOfInstantiation(metadata.GetMethodSpecification((MethodSpecificationHandle)token)),
        HandleKind.StandaloneSignature =>
            SignatureTypes.Of(metadata.GetStandaloneSignature((StandaloneSignatureHandle)token).DecodeMethodSignature(SignatureTypes.Provider, null)),
        _ => [],
    };

    /// <summary>The type that declares a method and the types of its parameters, which a call gives whether the code writes the arguments or the compiler does.</summary>
    private static IEnumerable<TypeDefinitionHandle> TypesOfMethod(MethodDefinition method) =>
        ParameterTypes(method.DecodeSignature(SignatureTypes.Provider, null)).Prepend(method.GetDeclaringType());

    private IEnumerable<TypeDefinitionHandle> TypesOfMember(MemberReference member) =>
        member.GetKind() == MemberReferenceKind.Method
            ? TypesOf(member.Parent).Concat(ParameterTypes(member.DecodeMethodSignature(SignatureTypes.Provider, null)))
            : TypesOf(member.Parent);

    private static IEnumerable<TypeDefinitionHandle> ParameterTypes(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
        signature.ParameterTypes.SelectMany(parameter => parameter);

    private IEnumerable<TypeDefinitionHandle> TypesOfInstantiation(MethodSpecification instantiation) =>
        TypesOf(instantiation.Method).Concat(instantiation.DecodeSignature(SignatureTypes.Provider, null).SelectMany(argument => argument));

    private void Add(string path, IEnumerable<TypeDefinitionHandle> types)
    {
        if (!found.TryGetValue(path, out var uses))
        {
            found[path] = uses = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        }

        foreach (var type in types)
        {
            if (Source(type) is { } source)
            {
                uses.Add(source);
            }
        }
    }

    /// <summary>
    /// The type of the sources that a type of the compiled code is, if any: a type that the compiler writes itself, as for
    /// a closure or a state machine, is none, and only its methods that the debug information puts in a file are read.
    /// </summary>
    private INamedTypeSymbol? Source(TypeDefinitionHandle handle)
    {
        if (!sources.TryGetValue(handle, out var source))
        {
            sources[handle] = source = compilation.Assembly.GetTypeByMetadataName(MetadataName(handle));
        }

        return source;
    }

    private string MetadataName(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
        {
            return $"{MetadataName(outer)}+{name}";
        }

        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }
}
