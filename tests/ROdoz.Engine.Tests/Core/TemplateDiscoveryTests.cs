/*
 * Checks how Templates finds the static methods marked as template or scene builders. One test
 * holds its result against a plain reflection search over two assemblies; the others look up the
 * builders declared at the end of the class by path. Those lookups rely on the base class having
 * registered this assembly before the test body runs.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Tests.Core;

public class TemplateDiscoveryTests : EngineTest
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void TheMetadataGivesTheBuildersThatLookingThroughEveryTypeGives()
    {
        foreach (var assembly in new[] { typeof(TemplateDiscoveryTests).Assembly, typeof(Templates).Assembly })
        {
            // IsDefined yields a method once however many attributes it carries, so Twice counts
            // as one entry here although it registers two paths.
            var everyType = assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods))
                .Where(method => method.IsDefined(typeof(TemplateAttribute)) || method.IsDefined(typeof(SceneAttribute)));

            // Both sides are sorted because the order of discovery is not part of the check.
            Assert.Equal(everyType.Select(Named).Order(), Templates.DeclaringMethods(assembly).Select(Named).Order());
        }
    }

    [Fact]
    public void NestedPrivateAndTwiceDeclaredBuildersAreFoundAndInstanceMethodsAreNot()
    {
        Assert.Equal("Nested", Templates.Find("Tests/Discovery/Nested")?.Name);
        Assert.NotNull(Templates.Find("Tests/Discovery/First"));
        Assert.NotNull(Templates.Find("Tests/Discovery/Second"));
        Assert.Contains("Tests/Discovery", Scenes.Names);
        Assert.Null(Templates.Find("Tests/Discovery/Instance"));
    }

    [Fact]
    public void ARegisteredBuilderIsNotKeptAliveBetweenBuilds()
    {
        // The weak reference is made in a method that is not inlined, so that no local or
        // temporary in this frame keeps the MethodInfo alive through the collections.
        var builder = WeakBuilder();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(builder.IsAlive);
        // The template must still be built from its path after the method object has been
        // collected.
        Assert.Equal(["Left", "Right"], Templates.Get("Tests/Discovery/Kept").Children.Select(child => child.Name));
    }

    static string Named(MethodInfo method) => $"{method.DeclaringType!.FullName}.{method.Name}";

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference WeakBuilder() => new(typeof(Builders).GetMethod(nameof(Builders.Kept), StaticMethods));

    static class Builders
    {
        [Template("Tests/Discovery/Kept")]
        internal static void Kept(SceneObject root)
        {
            _ = new SceneObject("Left", root);
            _ = new SceneObject("Right", root);
        }

        static class Inner
        {
            [Template("Tests/Discovery/Nested")]
            static void Nested(SceneObject root) => root.Add<Marker>();
        }

        [Template("Tests/Discovery/First")]
        [Template("Tests/Discovery/Second")]
        static void Twice(SceneObject root) => root.Add<Marker>();

        [Scene("Tests/Discovery")]
        static void Scene(SceneObject root) => _ = new SceneObject("Ground", root);
    }

    /// <summary>
    /// An instance method has no object to run on, so its path must stay unknown even though it
    /// carries the attribute.
    /// </summary>
    sealed class Holder
    {
        [Template("Tests/Discovery/Instance")]
        public void NotStatic(SceneObject root) => root.Add<Marker>();
    }

    sealed class Marker : Component;
}
