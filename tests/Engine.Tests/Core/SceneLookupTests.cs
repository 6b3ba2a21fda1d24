/*
 * Checks how SceneLookup.Find uses the reference the caller passes in: a found component is
 * returned, a miss is remembered, and either is dropped when the scene changes under it.
 */
namespace Engine.Tests;

public class SceneLookupTests : EngineTest
{
    class Manager : MonoBehaviour { }

    public SceneLookupTests() {}

    [Fact]
    public void AMissIsForgottenAsSoonAsTheComponentIsAddedAndADestroyedOneIsLookedUpAgain()
    {
        Manager? cache = null;
        Assert.Null(SceneLookup.Find(ref cache));
        Assert.Null(SceneLookup.Find(ref cache)); // remembered miss
        var first = new GameObject("m").AddComponent<Manager>();
        Assert.Same(first, SceneLookup.Find(ref cache));
        EngineObject.Destroy(first.gameObject);
        Assert.Null(SceneLookup.Find(ref cache));
        // The object is inactive before the component is added, so this also shows that the lookup
        // finds components on inactive objects.
        var inactive = new GameObject("m2");
        inactive.SetActive(false);
        var second = inactive.AddComponent<Manager>();
        Assert.Same(second, SceneLookup.Find(ref cache));
    }

    [Fact]
    public void ANewSceneForgetsTheMissOfTheOldOne()
    {
        Manager? cache = null;
        Assert.Null(SceneLookup.Find(ref cache));
        // The cache variable is still null here; it is the new scene that must make the earlier
        // miss stale.
        Scene.CreateNew();
        var m = new GameObject("m").AddComponent<Manager>();
        Assert.Same(m, SceneLookup.Find(ref cache));
    }
}
