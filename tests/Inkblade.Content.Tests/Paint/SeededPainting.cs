namespace Inkblade.Content.Tests.Paint;

/// <summary>
/// Painting draws from the one seeded random source, so tests that compare painted bytes run alone: another test
/// drawing numbers at the same time would change the picture.
/// </summary>
[CollectionDefinition(nameof(SeededPainting), DisableParallelization = true)]
public sealed class SeededPainting;
