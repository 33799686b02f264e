using System.Reflection;

namespace ROdoz.Engine;

/// <summary>The templates that code declares with <see cref="TemplateAttribute"/>, built on first use.</summary>
public static class Templates
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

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

        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
        {
            foreach (var declaration in method.GetCustomAttributes<TemplateAttribute>())
            {
                if (!Entries.TryAdd(Key(declaration.Path, declaration.Bundle), new Entry(declaration, method)))
                    Log.Error($"The template \"{declaration.Path}\" is declared twice.");
            }

            foreach (var declaration in method.GetCustomAttributes<SceneAttribute>())
                Scenes.Declare(declaration.Name, () => Build(method, declaration.Name));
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

    static object Argument(Type type, SceneObject root, string path) =>
        type == typeof(SceneObject) ? root : type == typeof(string) ? path : root.Add(type);

    static string Key(string path, string? bundle) => $"{bundle}:{path}";

    sealed class Entry(TemplateAttribute declaration, MethodInfo builder)
    {
        public TemplateAttribute Declaration => declaration;

        public SceneObject Tree => field == null ? field = Build(builder, declaration.Path) : field;
    }
}
