namespace CatCards.Desktop.Storage;

// The points of an atomic write between which a crash can fall; tests stop a write at each to see what is left.
enum WriteStep
{
    TempCreated,
    TempWritten,
    Published,
}
