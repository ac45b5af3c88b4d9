namespace GameFramework;

/// <summary>A logic control of the game, hosted by <see cref="VodoRudeLogicModule"/>.</summary>
public interface IControl
{
    /// <summary>A flag each control keeps for its own use; the host neither reads nor writes it.</summary>
    bool ActiveUpdate { get; set; }

    /// <summary>Called once, after the data models are initialised.</summary>
    void OnInit();

    /// <summary>Called every frame with the scaled and the unscaled frame time in seconds.</summary>
    void Updata(float elapseSeconds, float realElapseSeconds);

    void OnDispose();
}
