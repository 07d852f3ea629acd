using Orvik.Sound;

namespace EventTalk;

public sealed partial class EventTalkSounds
{
    /// <summary>One volume fade of one channel, or a stop timer (equal volumes with the stop flag) that ends a counted loop.</summary>
    public sealed class SoundVal
    {
        /// <param name="durationMs">Milliseconds.</param>
        public SoundVal(ISoundChannel? channel, float startVolume, float endVolume, float durationMs, bool endStop)
        {
            Channel = channel;
            StartVolume = startVolume;
            EndVolume = endVolume;
            EndTime = durationMs / 1000f;
            EndStop = endStop;
        }

        public ISoundChannel? Channel { get; }

        public float StartVolume { get; }

        public float EndVolume { get; }

        /// <summary>Elapsed seconds.</summary>
        public float Time { get; private set; }

        /// <summary>Length in seconds.</summary>
        public float EndTime { get; }

        /// <summary>The channel stops once the entry has finished.</summary>
        public bool EndStop { get; private set; }

        /// <summary>Ends the entry where it stands; a stop timer cut short this way lets its channel play on.</summary>
        public void FinishEarly()
        {
            EndStop = false;
            Time = EndTime;
        }

        /// <summary>Advances one frame of <paramref name="deltaTime"/> seconds; true when the entry has finished.</summary>
        public bool Update(float deltaTime)
        {
            if (Channel is not { } channel || Time >= EndTime)
            {
                return true;
            }
            Time = Math.Min(Time + deltaTime, EndTime);
            if (StartVolume != EndVolume)
            {
                channel.SetVolume(Math.Clamp(StartVolume + (EndVolume - StartVolume) * Time / EndTime, 0f, 1f));
            }
            if (Time > 0f && channel.Source.Volume <= 0f)
            {
                channel.Stop();
            }
            if (Time < EndTime)
            {
                return false;
            }
            channel.SetVolume(EndVolume);
            return true;
        }
    }
}
