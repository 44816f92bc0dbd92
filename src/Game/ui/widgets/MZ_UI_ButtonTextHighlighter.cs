/*
 * Sets the pace at which the base class eases its label's colour.
 */
namespace TUVA.UI;

public sealed class MZ_UI_ButtonTextHighlighter : TextHighlighter
{
    protected override float Rate => 5;
}
