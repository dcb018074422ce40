/*
 * Turns a decoded signature into a flat array of handles to the type definitions it names. The
 * metadata decoder calls these methods from the inside out: it decodes an element or argument
 * first and hands that result to the method for the type around it. Definitions give one handle,
 * primitives, references and generic parameters give none, wrappers pass on what they receive, and
 * instantiations and whole signatures join several results. Duplicates stay, so a caller that
 * needs distinct types must remove them.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The types of an assembly's own that a signature names, however deep: in arrays, pointers, references, instantiations
/// and function pointers. The types of other assemblies and the generic parameters name none of its own.
/// </summary>
internal sealed class SignatureTypes : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
{
    /// <summary>
    /// One instance can serve all decoding because the class keeps no state; the generic context is
    /// only handed on, never read.
    /// </summary>
    public static SignatureTypes Provider { get; } = new();

    public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

    public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

    /// <summary>
    /// A function pointer holds a whole signature, so its return and parameter types are gathered
    /// as a method's are.
    /// </summary>
    public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
        Of(signature);

    /// <summary>
    /// The generic type comes first, then its arguments in order: an own Box of an own Lamp gives
    /// both handles, while a List of Lamp gives only Lamp, as List adds an empty array.
    /// </summary>
    public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(
        ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
        [.. genericType, .. typeArguments.SelectMany(argument => argument)];

    public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => [];

    public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => [];

    public ImmutableArray<TypeDefinitionHandle> GetModifiedType(
        ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;

    public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

    public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

    public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

    /// <summary>
    /// The only place where a handle enters a result; the raw kind is ignored, so classes and
    /// structs count alike.
    /// </summary>
    public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

    public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [];

    /// <summary>
    /// A specification is itself a signature, so it is decoded with this same provider, which may
    /// come back here for nested ones.
    /// </summary>
    public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(
        MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>The types that a method's signature names, in what it returns and what it takes.</summary>
    public static ImmutableArray<TypeDefinitionHandle> Of(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(parameter => parameter)];
}
