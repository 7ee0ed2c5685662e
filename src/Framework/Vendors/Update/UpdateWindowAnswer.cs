namespace Kelto.Vendors.Update;

/// <summary>How the player left the update window.</summary>
public enum UpdateWindowAnswer
{
    Download,

    /// <summary>Continue, or the back key.</summary>
    Continue,

    /// <summary>The window went away without an answer (its scene was torn down).</summary>
    NoAnswer,
}
