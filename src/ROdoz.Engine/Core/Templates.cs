using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace ROdoz.Engine;

/// <summary>The templates that code declares with <see cref="TemplateAttribute"/>, built on first use.</summary>
public static class Templates
{
    static readonly Dictionary<string, Entry> Entries = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<Assembly> Registered = [];

    [ThreadStatic]
    static int _buildDepth;

    /// <summary>While a builder runs, new objects without a parent are dormant.</summary>
    public static bool IsBuilding => _buildDepth > 0;

    /// <summary>Every declared template, whichever bundle it belongs to.</summary>
    public static IEnumerable<TemplateAttribute> Declared => Entries.Values.Select(entry => entry.Declaration);

    /// <summary>Registers the templates and the scenes of an assembly.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Registered.Add(assembly))
            return;

        foreach (var method in DeclaringMethods(assembly))
        {
            var builder = new Builder(method.Module, method.MetadataToken);
            foreach (var declaration in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (!Entries.TryAdd(Key(declaration.Path, declaration.Bundle), new Entry(declaration, builder)))
                    Log.Error($"The template \"{declaration.Path}\" is declared twice.");
            }

            foreach (var declaration in method.GetCustomAttributes<SceneAttribute>())
                Scenes.Declare(declaration.Name, () => Build(builder.Method, declaration.Name));
        }
    }

    /// <summary>The shared dormant tree of a built-in template, or of one in the given bundle. A miss is not reported.</summary>
    public static SceneObject? Find(string path, string? bundle = null) => Entries.GetValueOrDefault(Key(path, bundle))?.Tree;

    /// <summary>A template that code is known to declare.</summary>
    public static SceneObject Get(string path, string? bundle = null) =>
        Find(path, bundle) ?? throw new InvalidOperationException($"No template \"{path}\" is declared.");

    /// <summary>The paths of a bundle's templates.</summary>
    public static IEnumerable<string> PathsIn(string bundle) => Declared
        .Where(declaration => string.Equals(declaration.Bundle, bundle, StringComparison.OrdinalIgnoreCase))
        .Select(declaration => declaration.Path);

    /// <summary>Builds a dormant tree that is not registered, as the readers of models and effects do.</summary>
    public static SceneObject Build(string name, Action<SceneObject> build)
    {
        _buildDepth++;
        try
        {
            var root = SceneObject.Dormant(name);
            build(root);
            return root;
        }
        finally
        {
            _buildDepth--;
        }
    }

    static SceneObject Build(MethodInfo builder, string path) => Build(path[(path.LastIndexOf('/') + 1)..], root =>
    {
        var arguments = Array.ConvertAll(builder.GetParameters(), parameter => Argument(parameter.ParameterType, root, path));
        if (builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IBlueprint blueprint)
            blueprint.Build(root);
    });

    /// <summary>
    /// The static methods that carry a template's or a scene's attribute, found in the assembly's metadata: looking through every
    /// type by reflection would load all of the game's types, and keep every method of theirs, for as long as the process lives.
    /// </summary>
    internal static unsafe List<MethodInfo> DeclaringMethods(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            throw new ArgumentException($"The assembly {assembly.GetName().Name} has no metadata to read.", nameof(assembly));

        var reader = new MetadataReader(blob, length);
        var methods = new List<MethodInfo>();
        foreach (var handle in reader.MethodDefinitions)
        {
            var method = reader.GetMethodDefinition(handle);
            if (method.Attributes.HasFlag(MethodAttributes.Static)
                && method.GetCustomAttributes().Any(attribute => IsDeclaration(reader, attribute)))
                methods.Add((MethodInfo)assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle))!);
        }

        return methods;
    }

    static bool IsDeclaration(MetadataReader reader, CustomAttributeHandle handle)
    {
        var constructor = reader.GetCustomAttribute(handle).Constructor;
        var type = constructor.Kind == HandleKind.MemberReference
            ? reader.GetMemberReference((MemberReferenceHandle)constructor).Parent
            : reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType();
        var (space, name) = NameOf(reader, type);
        return !name.IsNil && reader.StringComparer.Equals(space, typeof(TemplateAttribute).Namespace!)
            && (reader.StringComparer.Equals(name, nameof(TemplateAttribute)) || reader.StringComparer.Equals(name, nameof(SceneAttribute)));
    }

    static (StringHandle Namespace, StringHandle Name) NameOf(MetadataReader reader, EntityHandle type)
    {
        if (type.Kind == HandleKind.TypeReference)
        {
            var reference = reader.GetTypeReference((TypeReferenceHandle)type);
            return (reference.Namespace, reference.Name);
        }

        if (type.Kind == HandleKind.TypeDefinition)
        {
            var definition = reader.GetTypeDefinition((TypeDefinitionHandle)type);
            return (definition.Namespace, definition.Name);
        }

        return default;
    }

    static object Argument(Type type, SceneObject root, string path) =>
        type == typeof(SceneObject) ? root : type == typeof(string) ? path : root.Add(type);

    static string Key(string path, string? bundle) => $"{bundle}:{path}";

    /// <summary>A builder by its token, so that no method object, and with it its type's cache of members, stays alive in between.</summary>
    readonly record struct Builder(Module Module, int Token)
    {
        public MethodInfo Method => (MethodInfo)Module.ResolveMethod(Token)!;
    }

    sealed class Entry(TemplateAttribute declaration, Builder builder)
    {
        public TemplateAttribute Declaration => declaration;

        public SceneObject Tree => field == null ? field = Build(builder.Method, declaration.Path) : field;
    }
}
