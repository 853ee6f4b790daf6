namespace Vartane.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next physics step.</summary>
    Force,
    /// <summary>Metres per second squared whatever the mass, over the next physics step.</summary>
    Acceleration,
    /// <summary>An instant push in newton-seconds.</summary>
    Impulse,
    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}
