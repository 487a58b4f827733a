/*
 * Names the hair shapes HairBuilder makes; its Build adds nothing for Bald.
 */
namespace Quorlix.Art;

public enum HairStyle { Bald, Short, Spiky, Long, Bun, Ponytail, Afro, Mohawk, Pigtails }
