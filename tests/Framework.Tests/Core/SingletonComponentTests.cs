/*
 * Checks how a singleton component type takes its first live component as the instance, refuses a
 * second, and recovers after the first is destroyed, with the rig's captured log showing the
 * messages.
 */
using Kelto.Core;

namespace Kelto.Tests.Core;

public sealed class SingletonComponentTests
{
    private readonly DispatchRig _rig = new();

    [Fact]
    public void The_first_one_is_the_instance_a_second_is_refused_and_a_destroyed_one_no_longer_counts()
    {
        var engine = _rig.Host.Engine;
        var first = engine.CreateObject("First").AddComponent<Service>();
        var second = engine.CreateObject("Second").AddComponent<Service>();

        Assert.Same(first, Service.Instance);
        Assert.False(second.SetInstance());
        Assert.True(_rig.Lines.Contains("[SingletonComponent] Instance already set for type Service"));

        engine.Destroy(first.SceneObject);
        // Exists has to be asked before Instance: reading Instance searches the live components
        // and finds the second one, so the empty state would no longer be seen.
        Assert.False(Service.Exists());
        Assert.Same(second, Service.Instance); // found again among the live components
        Assert.True(second.SetInstance());
    }

    [Fact]
    public void With_none_in_the_scene_the_instance_is_none_and_a_warning_says_of_which_type()
    {
        Assert.Null(Missing.Instance);

        Assert.True(_rig.Lines.Contains("[SingletonComponent] Returning null instance for component of type Missing."));
    }

    private sealed class Service : SingletonComponent<Service>
    {
    }

    /// <summary>
    /// No test adds this type to an object, so the search behind Instance has nothing to find.
    /// </summary>
    private sealed class Missing : SingletonComponent<Missing>
    {
    }
}
