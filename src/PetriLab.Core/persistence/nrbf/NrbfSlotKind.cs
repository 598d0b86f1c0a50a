/*
 * Tells whether a slot's Value, its Id or neither carries meaning.
 */
namespace PetriLab.Persistence.Nrbf;

internal enum NrbfSlotKind
{
    None,
    Plain,
    Reference,
}
