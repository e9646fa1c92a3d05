namespace Whiskball.Game.Core;

/// <summary>The app's source of random numbers.</summary>
public interface IRandomService
{
    /// <summary>An index drawn with probability proportional to its weight; 0 when there is nothing to draw.</summary>
    int GetRandomIndex(int[] weights);

    /// <summary>A float in [min, max) or [min, max]; <paramref name="min"/> itself when the range is empty.</summary>
    float GetFloat(float min, float max, bool includeMax);

    /// <summary>A float in [0, 1) or [0, 1].</summary>
    float GetFloat(bool includeOne);

    /// <summary>An int in [min, max); <paramref name="min"/> itself when the range is empty.</summary>
    int GetInt(int min, int max);
}
