using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The types of a compilation's own sources that one file uses, as the compiler binds its code: every name, member, operator,
/// conversion, enumeration and deconstruction, the type of every expression, and the type of every parameter whose argument
/// the compiler gives. Comments, documentation and strings are not code, so a word there uses nothing.
/// </summary>
internal sealed class TypeUses
{
    private readonly SemanticModel model;
    private readonly HashSet<INamedTypeSymbol> found = new(SymbolEqualityComparer.Default);

    private TypeUses(SemanticModel model) => this.model = model;

    /// <summary>What each of a compilation's own files uses, by the file's path.</summary>
    public static IEnumerable<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> OfEachFile(Compilation compilation) =>
        compilation.SyntaxTrees.Where(tree => Folders.IsOwn(tree.FilePath)).AsParallel().Select(tree => (tree.FilePath, Of(compilation, tree))).ToList();

    private static IReadOnlyCollection<INamedTypeSymbol> Of(Compilation compilation, SyntaxTree tree)
    {
        var uses = new TypeUses(compilation.GetSemanticModel(tree));
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            uses.Read(node);
        }

        return uses.found;
    }

    private void Read(SyntaxNode node)
    {
        var symbol = model.GetSymbolInfo(node);
        AddSymbol(symbol.Symbol);
        AddSymbols(symbol.CandidateSymbols);
        var type = model.GetTypeInfo(node);
        AddType(type.Type);
        AddType(type.ConvertedType);
        ReadCallsMadeFor(node);
        ReadArgumentsGiven(node);
        if (node is ExpressionSyntax expression)
        {
            AddSymbol(model.GetConversion(expression).MethodSymbol);
            AddSymbol(model.GetCollectionInitializerSymbolInfo(expression).Symbol);
        }
    }

    /// <summary>The methods that the compiler calls for a statement or expression without their names in the code.</summary>
    private void ReadCallsMadeFor(SyntaxNode node)
    {
        switch (node)
        {
            case CommonForEachStatementSyntax loop:
                var each = model.GetForEachStatementInfo(loop);
                AddSymbols(each.GetEnumeratorMethod, each.MoveNextMethod, each.CurrentProperty, each.DisposeMethod);
                AddType(each.ElementType);
                if (loop is ForEachVariableStatementSyntax deconstructing)
                {
                    AddDeconstruction(model.GetDeconstructionInfo(deconstructing));
                }

                break;
            case AssignmentExpressionSyntax { Left: TupleExpressionSyntax or DeclarationExpressionSyntax } assignment:
                AddDeconstruction(model.GetDeconstructionInfo(assignment));
                break;
            case AwaitExpressionSyntax awaiting:
                var awaited = model.GetAwaitExpressionInfo(awaiting);
                AddSymbols(awaited.GetAwaiterMethod, awaited.IsCompletedProperty, awaited.GetResultMethod);
                break;
            case QueryClauseSyntax clause:
                var query = model.GetQueryClauseInfo(clause);
                AddSymbols(query.CastInfo.Symbol, query.OperationInfo.Symbol);
                break;
        }
    }

    /// <summary>
    /// The parameters of the calls in a body, an initial value or an attribute whose arguments the compiler gives: a default
    /// value for one left out, or the array or collection that holds a <c>params</c> parameter's. Each is read once, from
    /// the operation at its root. An attribute's arguments lie in no method body, so the compiled code never shows them.
    /// </summary>
    private void ReadArgumentsGiven(SyntaxNode node)
    {
        if (model.GetOperation(node) is not { Parent: null } code)
        {
            return;
        }

        foreach (var argument in code.DescendantsAndSelf().OfType<IArgumentOperation>().Where(argument => argument.ArgumentKind != ArgumentKind.Explicit))
        {
            AddType(argument.Parameter?.Type);
        }
    }

    private void AddDeconstruction(DeconstructionInfo deconstruction)
    {
        AddSymbol(deconstruction.Method);
        foreach (var nested in deconstruction.Nested)
        {
            AddDeconstruction(nested);
        }
    }

    private void AddSymbols(params IEnumerable<ISymbol?> symbols)
    {
        foreach (var symbol in symbols)
        {
            AddSymbol(symbol);
        }
    }

    private void AddSymbol(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null or INamespaceSymbol:
                return;
            case ITypeSymbol type:
                AddType(type);
                return;
            case IAliasSymbol alias:
                AddSymbol(alias.Target);
                return;
            case IMethodSymbol method:
                AddType((method.ReducedFrom ?? method).ContainingType);
                foreach (var argument in method.TypeArguments)
                {
                    AddType(argument);
                }

                return;
            case ILocalSymbol local:
                AddType(local.Type);
                return;
            case IParameterSymbol parameter:
                AddType(parameter.Type);
                return;
            default:
                AddType(symbol.ContainingType);
                return;
        }
    }

    private void AddType(ITypeSymbol? type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                AddType(array.ElementType);
                return;
            case IPointerTypeSymbol pointer:
                AddType(pointer.PointedAtType);
                return;
            case INamedTypeSymbol named:
                foreach (var argument in named.TypeArguments)
                {
                    AddType(argument);
                }

                // An extension block has no name of its own: the class that holds it stands for it.
                AddType(named.ContainingType);
                if (named.TypeKind != TypeKind.Extension && named.OriginalDefinition.DeclaringSyntaxReferences.Length > 0)
                {
                    found.Add(named.OriginalDefinition);
                }

                return;
        }
    }
}
