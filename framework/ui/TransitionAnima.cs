namespace GameFramework;

/// <summary>The full-screen fade between the game menu and a game. Without the overlay drawn yet, it is always hidden.</summary>
public static class TransitionAnima
{
    /// <summary>Plays the hide animation and then calls back; an already hidden transition calls back at once.</summary>
    public static void Hide(Action onHidden) => onHidden();
}
