namespace Hearthwick.Platform;

/// <summary>Reaches the sound of a game: <c>game.Audio</c>.</summary>
public static class GameAudio
{
    private static readonly object Key = new();

    extension(Game game)
    {
        /// <summary>The game's mixer, made on first use.</summary>
        public AudioMixer Audio
        {
            get
            {
                if (game.Slots.TryGetValue(Key, out var mixer))
                    return (AudioMixer)mixer!;
                var made = new AudioMixer(game.Time);
                game.Slots[Key] = made;
                return made;
            }
        }
    }
}
