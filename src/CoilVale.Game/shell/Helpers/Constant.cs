/*
 * Turns the game's layer names into engine layer numbers and can define those names in the engine.
 * One ordered name array drives both directions: DefineProjectLayers gives each name its array
 * position as layer number, and the id properties read a cache filled by looking the same names
 * up. The cache fills whole on the first read of an id and stays until its flag is cleared, by
 * DefineProjectLayers or by the callback registered with ProcessState. An id read before its name
 * is defined is therefore cached as −1 until then.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Physics;

namespace CoilVale.Game.Shell;

/// <summary>Constants of the game shell.</summary>
public static partial class Constant
{
    /// <summary>The engine layers the game uses, by name; each id is looked up once (−1 for a name not defined).</summary>
    public static class Layer
    {
        public const int MaxSortingOrder = 20000;

        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string OrthographicLayerName = "2D";
        public const string HomeSnakeLayerName = "HomeSnake";
        public const string LevelLayerName = "LevelLayer";
        public const string HeroBulletLayerName = "HeroBullet";
        public const string BorderLayerName = "Border";
        public const string PlayerLayerName = "Player";
        public const string SnakeHeadLayerName = "SnakeHead";
        public const string SnakeBodyLayerName = "SnakeBody";
        public const string SnakeTailLayerName = "SnakeTail";
        public const string EnemyLayerName = "Enemy";
        public const string DieEyeSignLayerName = "DieEyeSign";
        public const string RoleRendererLayerName = "RoleRenderer";
        public const string EnemySkillLayerName = "EnemySkill";
        public const string FoodLayerName = "Food";
        public const string EffectTopLayerName = "Top";

        /// <summary>Every layer of the game in the order of its engine index (Default is 0).</summary>
        public static readonly string[] ProjectLayers =
        [
            DefaultLayerName, UILayerName, OrthographicLayerName, HomeSnakeLayerName, LevelLayerName, HeroBulletLayerName,
            BorderLayerName, PlayerLayerName, SnakeHeadLayerName, SnakeBodyLayerName, SnakeTailLayerName, EnemyLayerName,
            DieEyeSignLayerName, RoleRendererLayerName, EnemySkillLayerName, FoodLayerName, EffectTopLayerName,
        ];

        private static bool s_loaded;

        /// <summary>
        /// Runs after the static field initializers. The callback only drops the flag; the old
        /// numbers stay in the array but are looked up again before the next read.
        /// </summary>
        static Layer()
        {
            ProcessState.Register(nameof(Constant) + "." + nameof(Layer), static () => s_loaded = false);
        }

        /// <summary>
        /// The index here and below is the name's position in ProjectLayers, so inserting or moving
        /// a name there means renumbering these properties. For example, Ids[16] belongs to "Top",
        /// the last of 17 names.
        /// </summary>
        public static int DefaultLayerId => Ids[0];

        public static int UILayerId => Ids[1];

        public static int OrthographicLayerId => Ids[2];

        public static int HomeSnakeLayerId => Ids[3];

        public static int LevelLayerId => Ids[4];

        public static int HeroBulletLayerId => Ids[5];

        public static int BorderLayerId => Ids[6];

        public static int PlayerLayerId => Ids[7];

        public static int SnakeHeadLayerId => Ids[8];

        public static int SnakeBodyLayerId => Ids[9];

        public static int SnakeTailLayerId => Ids[10];

        public static int EnemyLayerId => Ids[11];

        public static int DieEyeSignLayerId => Ids[12];

        public static int RoleRendererLayerId => Ids[13];

        public static int EnemySkillLayerId => Ids[14];

        public static int FoodLayerId => Ids[15];

        public static int EffectTopLayerId => Ids[16];

        /// <summary>
        /// Must stay below ProjectLayers: static fields initialize in textual order, and its length
        /// is read here.
        /// </summary>
        private static readonly int[] s_ids = new int[ProjectLayers.Length];

        private static int[] Ids
        {
            get
            {
                if (!s_loaded)
                {
                    for (int i = 0; i < ProjectLayers.Length; i++)
                    {
                        s_ids[i] = LayerNames.NameToLayer(ProjectLayers[i]);
                    }

                    // Set only after the loop, so a lookup that throws leaves the cache unloaded
                    // and the next read starts over.
                    s_loaded = true;
                }

                return s_ids;
            }
        }

        /// <summary>Names the engine layers of the project: each at its index in <see cref="ProjectLayers"/>.</summary>
        public static void DefineProjectLayers()
        {
            // Starts at 1, leaving index 0, Default, undefined here.
            for (int i = 1; i < ProjectLayers.Length; i++)
            {
                LayerNames.Define(i, ProjectLayers[i]);
            }

            // Ids cached before the names were defined would otherwise stay in use.
            s_loaded = false;
        }
    }
}
