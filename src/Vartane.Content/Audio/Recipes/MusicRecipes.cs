namespace Vartane.Content.Audio;

/// <summary>The four pieces under "Ostrevo/": the menu and fight loops, the start fanfare and the game-over lament.</summary>
public static class MusicRecipes
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("Ostrevo/Menu", SoundFamily.MUSIC, MenuTheme.Compose, Channels: 2, IsLoop: true);
        yield return new SoundRecipe("Ostrevo/Race", SoundFamily.MUSIC, RaceTheme.Compose, Channels: 2, IsLoop: true);
        yield return new SoundRecipe("Ostrevo/Start", SoundFamily.MUSIC, StartFanfare.Compose, Channels: 2);
        yield return new SoundRecipe("Ostrevo/GameOver", SoundFamily.MUSIC, GameOverTheme.Compose, Channels: 2);
    }
}
