// Minimal form of the display options' resolution entry, present so the signal bus can name its payload;
// the options page brings the full record.
public class Resolution
{
}
