/*
 * Tells picture sets from sound sets, which decides music, overview and wording.
 */
namespace ContentBuilder.Content;

public enum CardSetKind
{
    Image,
    Audio,
}
