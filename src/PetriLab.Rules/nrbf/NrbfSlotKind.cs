/*
 * Tells which part of an NrbfSlot counts: none, Value or Id.
 */
namespace PetriLab.Nrbf;

internal enum NrbfSlotKind
{
    None,
    Plain,
    Reference,
}
