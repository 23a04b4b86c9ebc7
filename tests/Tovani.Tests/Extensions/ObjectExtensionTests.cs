/*
 * Checks deep cloning, attribute lookup and adding a component once, with small private classes as
 * the material for the first two.
 */
using System.Runtime.Serialization;

namespace Tovani.Tests.Extensions;

public sealed class ObjectExtensionTests
{
    [Fact]
    public void A_deep_clone_keeps_cycles_sharing_and_subclasses()
    {
        var shared = new Leaf { Weight = 3 };
        var root = new Node { Links = [shared, shared, "text", 5] };
        root.Links.Add(root);

        var copy = root.DeepClone();

        Assert.NotSame(shared, copy.Links[0]);
        Assert.Equal(3, Assert.IsType<Leaf>(copy.Links[0]).Weight);
        // Nodes define no equality, so they compare by reference here: the shared leaf was copied
        // once, and the root's link leads back to the copy.
        Assert.Equal([copy.Links[0], copy.Links[0], "text", 5, copy], copy.Links, EqualityComparer<object>.Default);
        Assert.Throws<InvalidDataContractException>(() => new Node { Links = [new Unserializable(1)] }.DeepClone());
    }

    [Fact]
    public void An_attribute_is_found_through_inheritance_but_only_by_its_exact_type()
    {
        Assert.NotNull(typeof(Leaf).GetCustomAttribute<MarkAttribute>());
        // The mark derives from Attribute, but asking for the base type does not find it.
        Assert.Null(typeof(Leaf).GetCustomAttribute<Attribute>());
    }

    [Fact]
    public void A_component_is_added_only_once()
    {
        using var stage = new Stage();
        var owner = new SceneObject("Owner");
        Assert.Same(owner.GetOrAddComponent<Camera>(), owner.GetOrAddComponent<Camera>());
    }

    [AttributeUsage(AttributeTargets.Class)]
    private sealed class MarkAttribute : Attribute;

    [Serializable, Mark]
    private class Node
    {
        public List<object> Links = [];
    }

    [Serializable]
    private sealed class Leaf : Node
    {
        public int Weight;
    }

    /// <summary>
    /// It has neither the Serializable mark nor a constructor without parameters, so the data
    /// contract serializer refuses it.
    /// </summary>
    private sealed record Unserializable(int Value);
}
