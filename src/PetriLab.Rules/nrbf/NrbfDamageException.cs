namespace PetriLab.Nrbf;

/// <summary>Raised inside the reader at the first sign of damage; the reader turns it into its problem text.</summary>
internal sealed class NrbfDamageException(string message) : Exception(message);
