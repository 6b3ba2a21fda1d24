public partial class MusicSoundMan
{
    /// <summary>One layer set: four tracks of the same length and tempo, with their present and target volumes.</summary>
    public class MusicLayerData
    {
        public string name = "World 1 Music";
        public SmartSound? baseLayer, playLayer, moveLayer, moveReverseLayer;
        public float curBaseVol, curPlayVol, curMoveVol, curReverseMoveVol;
        public float targetBaseVol, targetPlayVol, targetMoveVol, targetReverseMoveVol;

        /// <summary>The four tracks in start order.</summary>
        public IEnumerable<SmartSound?> tracks
        {
            get
            {
                yield return baseLayer;
                yield return playLayer;
                yield return moveLayer;
                yield return moveReverseLayer;
            }
        }

        /// <summary>One frame of fading, and the start or stop of the four tracks together.</summary>
        internal void Step(MusicSoundMan man)
        {
            curBaseVol = Approach(curBaseVol, targetBaseVol, man.musicLayersBaseLerp);
            curPlayVol = Approach(curPlayVol, targetPlayVol, man.musicLayersPlayLerp);
            curMoveVol = Approach(curMoveVol, targetMoveVol, man.musicLayersMoveLerp);
            curReverseMoveVol = Approach(curReverseMoveVol, targetReverseMoveVol, man.musicLayersMoveReverseLerp);

            bool basePlaying = Source(baseLayer)?.isPlaying ?? false;
            if (basePlaying && curBaseVol == 0)
            {
                curBaseVol = curPlayVol = curMoveVol = curReverseMoveVol = 0;
                foreach (var t in tracks) if (t.IsAlive()) t!.Stop();
            }
            else if (!basePlaying && curBaseVol > 0)
            {
                // Restarting all four from their beginnings keeps them in step, also after a base track ended.
                foreach (var t in tracks)
                {
                    if (!t.IsAlive()) continue;
                    t!.Stop();
                    t.Play();
                }
            }

            SetVolume(baseLayer, curBaseVol);
            SetVolume(playLayer, curPlayVol);
            SetVolume(moveLayer, curMoveVol);
            SetVolume(moveReverseLayer, curReverseMoveVol);
        }

        static float Approach(float present, float target, float rate)
        {
            float v = present + (target - present) * rate;
            return v < SilentVolume ? 0 : v;
        }

        static AudioSource? Source(SmartSound? track)
        {
            if (!track.IsAlive()) return null;
            var s = track!.audio;
            return s.IsAlive() ? s : null;
        }

        static void SetVolume(SmartSound? track, float volume)
        {
            var s = Source(track);
            if (s != null) s.volume = volume;
        }
    }
}
