/*
 * Finds which constant texts end up at a named parameter or property, by compiling the given
 * sources in memory with Roslyn. The constructor does the analysis once: it records each handover
 * (argument, assignment, initializer, return) in one lookup from the receiving symbol to the
 * values it is given. Into then walks that lookup backwards from the target, yielding constants
 * and queueing the source symbols that the other values read from. Queries only read the lookup,
 * so one instance can answer for many targets.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace ROdoz.Game.Tests.Content;

/// <summary>
/// Finds the constant strings that can reach a parameter or a property, through any helpers, fields, arrays and branches between.
/// A name that is put together at run time is not followed.
/// </summary>
sealed class LiteralFlow
{
    /// <summary>
    /// Nothing here looks at the compilation's errors, so without these usings the affected names
    /// would stay unresolved and their handovers would drop out silently.
    /// </summary>
    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    static readonly IEqualityComparer<ISymbol> SameSymbol = SymbolEqualityComparer.Default;

    readonly ILookup<ISymbol, IOperation> _valuesOf;

    public LiteralFlow(IEnumerable<(string Path, string Code)> files)
    {
        var trees = files.Append((Path: "", Code: ImplicitUsings)).Select(file => CSharpSyntaxTree.ParseText(file.Code, path: file.Path));
        // The platform list holds the paths of the assemblies that the running test process can
        // load. The game's own are left out because the scanned sources declare the same types,
        // and symbols must resolve to those source declarations to be followed.
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(library => !Path.GetFileName(library).StartsWith("ROdoz.Game", StringComparison.Ordinal))
            .Select(library => MetadataReference.CreateFromFile(library));
        var compilation = CSharpCompilation.Create("Scanned", trees, libraries);

        // ToLookup runs at once, so the cost falls on construction. Keys are original definitions,
        // which lets all constructions of a generic member share one entry, and a symbol without
        // handovers gives an empty sequence. The parallel scan keeps no fixed order of values.
        _valuesOf = compilation.SyntaxTrees.AsParallel()
            .SelectMany(tree => Handovers(compilation.GetSemanticModel(tree)))
            .ToLookup(handover => handover.Target.OriginalDefinition, handover => handover.Value, SameSymbol);
    }

    /// <summary>The strings that reach "Type.Property" or "Type.Method.parameter", each with its file and line.</summary>
    public IEnumerable<(string Text, string Where)> Into(string target)
    {
        // The match is by name alone, so overloads with an equally named parameter are searched
        // together, and a target that nothing is handed to gives no results.
        var pending = new Queue<ISymbol>(_valuesOf.Select(values => values.Key).Where(symbol => NameOf(symbol) == target));
        // Each symbol enters the queue once, which ends the walk when values flow in a circle, as
        // in recursion.
        var seen = new HashSet<ISymbol>(pending, SameSymbol);
        while (pending.TryDequeue(out var symbol))
        {
            // A method's own parameters are skipped among its returned values, as WithFallbacks
            // adds what the call at hand passed. For a helper returning text ?? fallback,
            // following the parameter would also bring in the fallbacks of unrelated calls.
            foreach (var value in ValuesOf(symbol).Where(value => !IsParameterOf(symbol, value)).SelectMany(WithFallbacks))
            {
                // A reference to a const field already carries its constant value, so it is
                // reported where it is used. A symbol from a referenced library ends the trail.
                if (value.ConstantValue.Value is string { Length: > 0 } text)
                    yield return (text, Where(value));
                else if (SymbolOf(value)?.OriginalDefinition is { Locations: [{ IsInSource: true }, ..] } origin && seen.Add(origin))
                    pending.Enqueue(origin);
            }
        }
    }

    IEnumerable<IOperation> ValuesOf(ISymbol symbol) => _valuesOf[symbol.OriginalDefinition].SelectMany(Alternatives);

    /// <summary>A method that returns a parameter gives back what this call passed, not what all its callers do.</summary>
    IEnumerable<IOperation> WithFallbacks(IOperation value) => value is not IInvocationOperation call ? [value] :
    [
        call,
        .. from returned in ValuesOf(call.TargetMethod).OfType<IParameterReferenceOperation>()
           from argument in call.Arguments
           where argument.Parameter?.Name == returned.Parameter.Name
           from passed in Alternatives(argument.Value).SelectMany(WithFallbacks)
           select passed,
    ];

    static bool IsParameterOf(ISymbol method, IOperation value) =>
        value is IParameterReferenceOperation { Parameter.ContainingSymbol: var owner } && SameSymbol.Equals(owner, method);

    /// <summary>
    /// The search stops at the outermost body, since DescendantsAndSelf already reaches the
    /// initializers and lambdas inside it; descending further would record them twice.
    /// </summary>
    static IEnumerable<(ISymbol Target, IOperation Value)> Handovers(SemanticModel model) =>
        from body in model.SyntaxTree.GetRoot().DescendantNodes(node => !IsBody(node)).Where(IsBody)
        from operation in model.GetOperation(body)?.DescendantsAndSelf() ?? []
        from handover in Handovers(operation, model)
        where handover.Target is not null && handover.Value is not null
        select ((ISymbol, IOperation))handover!;

    static bool IsBody(SyntaxNode node) =>
        node is BaseMethodDeclarationSyntax or AccessorDeclarationSyntax or ArrowExpressionClauseSyntax or EqualsValueClauseSyntax;

    /// <summary>
    /// A constructor argument goes to the parameter and also to the member of the same name: new
    /// Tab("tab") records "tab" for the property Key, where a later read of .Key finds it. A tuple
    /// assignment is paired element by element, so (a, b) = (x, y) gives x to a and y to b.
    /// </summary>
    static IEnumerable<(ISymbol? Target, IOperation? Value)> Handovers(IOperation operation, SemanticModel model) => operation switch
    {
        IArgumentOperation argument => [(argument.Parameter, argument.Value), (PropertyOf(argument.Parameter), argument.Value)],
        IAssignmentOperation { Target: ITupleOperation targets } assignment =>
            from values in Alternatives(assignment.Value).OfType<ITupleOperation>()
            from pair in targets.Elements.Zip(values.Elements)
            select (SymbolOf(pair.First), (IOperation?)pair.Second),
        ISimpleAssignmentOperation assignment => [(SymbolOf(assignment.Target), assignment.Value)],
        IVariableDeclaratorOperation local => [(local.Symbol, local.Initializer?.Value)],
        IFieldInitializerOperation field => [(field.InitializedFields[0], field.Value)],
        IPropertyInitializerOperation property => [(property.InitializedProperties[0], property.Value)],
        IReturnOperation result => [(Returner(model.GetEnclosingSymbol(result.Syntax.SpanStart)), result.ReturnedValue)],
        _ => [],
    };

    /// <summary>The property that a record's parameter fills.</summary>
    static ISymbol? PropertyOf(IParameterSymbol? parameter) =>
        parameter?.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.Constructor }
            ? parameter.ContainingType.GetMembers(parameter.Name).FirstOrDefault()
            : null;

    /// <summary>
    /// A return inside a getter counts for its property, because reading code refers to the
    /// property and not to the accessor. An ordinary method has no associated symbol and stands for
    /// itself.
    /// </summary>
    static ISymbol? Returner(ISymbol? member) => (member as IMethodSymbol)?.AssociatedSymbol ?? member;

    /// <summary>The values that an expression chooses from.</summary>
    static IEnumerable<IOperation> Alternatives(IOperation value) => value switch
    {
        IConversionOperation conversion => Alternatives(conversion.Operand),
        IConditionalOperation { WhenFalse: { } otherwise } choice => [.. Alternatives(choice.WhenTrue), .. Alternatives(otherwise)],
        ICoalesceOperation choice => [.. Alternatives(choice.Value), .. Alternatives(choice.WhenNull)],
        ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => Alternatives(arm.Value)),
        IArrayElementReferenceOperation element => Alternatives(element.ArrayReference),
        ICollectionExpressionOperation collection => collection.Elements.SelectMany(Alternatives),
        _ => [value],
    };

    /// <summary>
    /// Serves both ends of a handover: it names the target that is written and the source that is
    /// read, so both must map to the same symbol for the trail to join. Literals and interpolated
    /// strings have none, and the trail ends there.
    /// </summary>
    static ISymbol? SymbolOf(IOperation value) => value switch
    {
        IParameterReferenceOperation parameter => parameter.Parameter,
        ILocalReferenceOperation local => local.Local,
        IDeclarationExpressionOperation declaration => SymbolOf(declaration.Expression),
        IMemberReferenceOperation member => member.Member,
        IInvocationOperation call => call.TargetMethod,
        _ => null,
    };

    /// <summary>
    /// Namespaces and outer types are not part of the name, so equally named types share a target.
    /// A parameter has three parts, such as "Sample.Show.key".
    /// </summary>
    static string NameOf(ISymbol symbol) => symbol is IParameterSymbol
        ? $"{symbol.ContainingType?.Name}.{symbol.ContainingSymbol.Name}.{symbol.Name}"
        : $"{symbol.ContainingType?.Name}.{symbol.Name}";

    /// <summary>
    /// Roslyn counts lines from 0, hence the 1 added.
    /// </summary>
    static string Where(IOperation value) =>
        $"{Path.GetFileName(value.Syntax.SyntaxTree.FilePath)}({value.Syntax.GetLocation().GetLineSpan().StartLinePosition.Line + 1})";
}
