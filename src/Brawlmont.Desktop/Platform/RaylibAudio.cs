using System.Runtime.InteropServices;
using Brawlmont.Engine.Audio;
using Raylib_cs;
using AudioSource = Brawlmont.Engine.Audio.AudioSource;

namespace Brawlmont.Desktop.Platform;

/// <summary>
/// The sound device through Raylib. A one-shot source plays an alias of its clip's sound, so many sources share
/// one copy of the samples; a looping source streams its clip as music, which loops without a gap.
/// Closing the device at exit frees what is still loaded.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];

    public void Start(AudioSource source)
    {
        if (source.Clip is null || !Raylib.IsAudioDeviceReady()) return;
        var voice = VoiceFor(source, source.Clip);
        Apply(voice, source);
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            Raylib.PlaySound(voice.Sound);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.IsMusic) Raylib.StopMusicStream(voice.Music);
        else Raylib.StopSound(voice.Sound);
    }

    public void Refresh(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        Apply(voice, source);
        if (voice.IsMusic) Raylib.UpdateMusicStream(voice.Music);
    }

    public void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Unload(voice);
    }

    private static void Apply(Voice voice, AudioSource source)
    {
        if (voice.IsMusic)
        {
            Raylib.SetMusicVolume(voice.Music, source.Volume);
            Raylib.SetMusicPitch(voice.Music, source.Pitch);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, source.Volume);
            Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        }
    }

    /// <summary>The source's voice for this clip and loop setting, made anew when either changed.</summary>
    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip && voice.IsMusic == source.Loop) return voice;
            Unload(voice);
        }
        voice = source.Loop ? StreamOf(clip) : new Voice(clip, Raylib.LoadSoundAlias(SoundOf(clip)), default, null);
        _voices[source] = voice;
        return voice;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    // The stream reads its samples from memory while it plays, so they go where the collector cannot move them.
    private static Voice StreamOf(AudioClip clip)
    {
        var bytes = WaveFile.Encode(clip);
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, memory, bytes.Length);
        music.Looping = true;
        return new Voice(clip, default, music, (nint)memory);
    }

    private static void Unload(Voice voice)
    {
        if (voice.IsMusic)
        {
            Raylib.UnloadMusicStream(voice.Music);
            NativeMemory.Free((void*)voice.StreamMemory!.Value);
        }
        else
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    private sealed record Voice(AudioClip Clip, Sound Sound, Music Music, nint? StreamMemory)
    {
        public bool IsMusic => StreamMemory is not null;
    }
}
