/*
 * Runs one engine frame with searchFrames off and on, and compares what moved. Scripts and time
 * must advance both ways, while key state and the playing voice differ.
 */
namespace Engine.Tests;

public class SearchFrameTests : EngineTest
{
    class Counter : MonoBehaviour
    {
        public int updates;
        public override void Update() => updates++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_frame_runs_the_scene_and_time_but_not_input_or_audio(bool search)
    {
        Assert.False(engine.searchFrames);
        engine.searchFrames = search;
        var go = new GameObject("probe");
        var counter = go.AddComponent<Counter>();
        var sound = go.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        // One second of silence at 44,100 samples a second; a 0.01 s frame cannot play it out, so
        // a stopped voice is due to the search frame.
        sound.clip = AudioClip.Create("c", new float[44100], 1, 44100);
        sound.Play();
        Input.SetKeyState(KeyCode.Space, true);
        float before = Time.time;

        engine.Frame(0.01f);

        Assert.Equal(1, counter.updates);
        Assert.True(Time.time > before);
        // Search frames leave the keys as they stood and end every voice; normal frames pick both up as in play.
        Assert.Equal(!search, Input.GetKey(KeyCode.Space));
        Assert.Equal(!search, sound.isPlaying);
    }
}
