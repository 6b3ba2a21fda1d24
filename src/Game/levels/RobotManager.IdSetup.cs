public partial class RobotManager
{
    public enum RobotSpawnType
    {
        RealRobot = 0,
        PreviewSmall = 1,
        PreviewReal = 2,
    }

    /// <summary>One robot kind of the registry: what is instantiated for its code and how the editor shows it.</summary>
    [Serializable]
    public class IdSetup
    {
        /// <summary>Left out of the editor palette until a cheat clears it.</summary>
        public bool secret;
        /// <summary>Builds the robot; its name begins with the kind's code, so instances are named after it too.</summary>
        public Template? template;
        public TileBase? previewSmall;
        public Sprite? editorIcon;
        public string editorText = "";

        public IdSetup() { }

        /// <summary>A kind for a code; a template whose name does not begin with the code is renamed so that it does.</summary>
        public IdSetup(char id, Template template)
        {
            this.template = template.name.Length > 0 && template.name[0] == id
                ? template
                : new Template(id + template.name, template.BuildInto);
        }

        /// <summary>The kind's code: the first character of its template's name ("" without a template).</summary>
        public string robotIdOneChar => template == null || template.name.Length == 0 ? "" : template.name.Substring(0, 1);
    }
}
