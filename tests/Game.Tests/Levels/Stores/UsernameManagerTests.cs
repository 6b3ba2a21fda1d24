/*
 * Tests how UsernameManager picks a name from the providers on its own object and how it announces
 * that name. Build assembles a manager with fake providers, and the constructor hooks the static
 * change event so that _heard collects each announcement. When no provider can answer, the name is
 * "Zobo".
 */
namespace Game.Tests.Stores;

public class UsernameManagerTests : EngineTest
{
    /// <summary>
    /// Its answers are plain fields, so a test can sign a provider out after the manager has
    /// already collected it.
    /// </summary>
    class FakeProvider : UsernameProvider
    {
        public bool can = true;
        public string name_ = "";
        public override bool canUseName => can;
        public override string GetUsername() => name_;
    }

    readonly List<string> _heard = new();
    readonly Action<string> _listener;

    public UsernameManagerTests()
    {
        _listener = n => _heard.Add(n);
        UsernameManager.OnUsernameChanged += _listener;
    }

    /// <summary>
    /// The event is static and would keep calling this finished test if the listener stayed on it.
    /// </summary>
    public override void Dispose() { UsernameManager.OnUsernameChanged -= _listener; base.Dispose(); }

    /// <summary>
    /// Providers are added in argument order, ahead of the manager, so the arguments also set the
    /// component order that decides between equal priorities.
    /// </summary>
    static (UsernameManager man, GameObject go) Build(params (int priority, bool can, string name)[] providers)
    {
        var scene = Scene.active!;
        scene.BeginBuild();
        var go = new GameObject("[UsernameManager]");
        foreach (var (priority, can, name) in providers)
        {
            var p = go.AddComponent<FakeProvider>();
            p.priority = priority; p.can = can; p.name_ = name;
        }
        var man = go.AddComponent<UsernameManager>();
        scene.EndBuild();
        return (man, go);
    }

    [Fact]
    public void Without_providers_the_name_is_the_default()
    {
        var (man, _) = Build();
        Assert.Equal("Zobo", man.username);
        Assert.Same(man, UsernameManager.instance);
    }

    [Theory]
    [InlineData(false, "Zobo")]
    [InlineData(true, "robofan")]
    public void A_signed_out_provider_gives_way_to_the_default(bool signedIn, string expected)
    {
        var (man, _) = Build((1, signedIn, "robofan"));
        Assert.Equal(expected, man.username);
    }

    [Fact]
    public void Highest_priority_that_can_answer_wins_and_later_wins_among_equals()
    {
        var (man, go) = Build((5, true, "high"), (1, true, "low"), (1, true, "low-later"));
        // The list is ascending and the last provider able to answer wins: first "high" at index
        // 2, then, once that is off, "low-later" at index 1 before "low" at index 0.
        Assert.Equal(new[] { 1, 1, 5 }, man.usernameProviders.Select(p => p.priority));
        Assert.Equal("high", man.username);

        ((FakeProvider)man.usernameProviders[2]).can = false;
        Assert.Equal("low-later", man.username);
    }

    [Fact]
    public void An_unsorted_list_is_rebuilt_from_the_object_when_enabled()
    {
        var (man, go) = Build((2, true, "two"), (1, true, "one"));
        man.enabled = false;
        // Assigned while the manager is disabled, so that enabling it is the step that has to
        // restore the order.
        man.usernameProviders = new List<UsernameProvider>(go.GetComponents<UsernameProvider>()); // 2, 1
        man.enabled = true;
        Assert.Equal(new[] { 1, 2 }, man.usernameProviders.Select(p => p.priority));
        Assert.Equal("two", man.username);
    }

    [Fact]
    public void SetUsername_announces_the_current_name_not_its_argument()
    {
        var (man, _) = Build((1, true, "real"));
        man.SetUsername("ignored");
        Assert.Equal(new[] { "real" }, _heard);
    }

    [Theory]
    [InlineData("a\nb", "ab")]
    [InlineData("\r\nname\r", "name")]
    [InlineData("plain", "plain")]
    public void The_name_never_carries_a_line_break(string given, string expected)
    {
        var (man, _) = Build((1, true, given));
        Assert.Equal(expected, man.username);
        man.SetUsername(given);
        // Single also shows that building the manager announced nothing and that SetUsername
        // announced once.
        Assert.Equal(expected, _heard.Single());
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others()
    {
        var (man, _) = Build();
        Action<string> bad = _ => throw new InvalidOperationException("boom");
        // Subscribing again puts the throwing handler ahead of _listener. Handlers run in
        // subscription order, so a plain invoke would end at the exception and leave _heard empty.
        UsernameManager.OnUsernameChanged -= _listener;
        UsernameManager.OnUsernameChanged += bad;
        UsernameManager.OnUsernameChanged += _listener;
        try { man.SetUsername("x"); }
        finally { UsernameManager.OnUsernameChanged -= bad; }
        Assert.Equal(new[] { "Zobo" }, _heard);
    }
}
