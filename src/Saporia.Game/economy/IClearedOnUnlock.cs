namespace Saporia.Game.Economy;

/// <summary>Something a pad guards that starts empty when it is bought (not when a bought pad is restored).</summary>
public interface IClearedOnUnlock
{
    void Clear();
}
